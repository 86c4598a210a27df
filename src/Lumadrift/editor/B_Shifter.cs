namespace Lumadrift.Editor;

/// <summary>
/// The character editor of type B, on the type-B character object (arms, one hand, a bag, three cloth layers,
/// gloves and a two-layer hat): part dispatch, colour adjustment, part positioning, reset and sample card,
/// each in its own file of this class.
/// The materials always exist (the card draws them); every other reference is set by the scene builder,
/// and a missing one is skipped.
/// </summary>
public sealed partial class B_Shifter : CharacterEditor
{
    public Material Body = CharacterMaterial.New("B/Body");
    public Material Arm1 = CharacterMaterial.New("B/Arm1");
    public Material Arm2 = CharacterMaterial.New("B/Arm2");
    public Material Ear = CharacterMaterial.New("B/Ear");
    public Material Hand = CharacterMaterial.New("B/Hand");
    public Material Head = CharacterMaterial.New("B/Head");
    public Material BHair = CharacterMaterial.New("B/BHair");
    public Material FHair = CharacterMaterial.New("B/FHair");
    public Material PBHair = CharacterMaterial.New("B/PBHair");
    public Material PLHair = CharacterMaterial.New("B/PLHair");
    public Material PRHair = CharacterMaterial.New("B/PRHair");
    public Material SHair1 = CharacterMaterial.New("B/SHair1");
    public Material SHair2 = CharacterMaterial.New("B/SHair2");
    public Material Brow = CharacterMaterial.New("B/Brow");
    public Material EyeL = CharacterMaterial.New("B/EyeL");
    public Material EyeR = CharacterMaterial.New("B/EyeR");
    public Material Mouth = CharacterMaterial.New("B/Mouth");
    public Material FaceAcc1 = CharacterMaterial.New("B/FaceAcc1");
    public Material FaceAcc2 = CharacterMaterial.New("B/FaceAcc2");
    public Material HeadAcc = CharacterMaterial.New("B/HeadAcc");
    public Material HeadAcc2 = CharacterMaterial.New("B/HeadAcc2");
    public Material Bag = CharacterMaterial.New("B/Bag");
    public Material Cloth = CharacterMaterial.New("B/Cloth");
    public Material Cloth2 = CharacterMaterial.New("B/Cloth2");
    public Material Cloth3 = CharacterMaterial.New("B/Cloth3");
    public Material Skin = CharacterMaterial.New("B/Skin");
    public Material Mask = CharacterMaterial.New("B/Mask");
    public Material Glove = CharacterMaterial.New("B/Glove");
    public Material GloveB = CharacterMaterial.New("B/GloveB");
    public Material EXHair = CharacterMaterial.New("B/EXHair");

    public Texture? TArm1;
    public Texture? TArm2;
    public Texture? THand;
    public Texture? TBag;
    public Texture? DefCloth;
    public Texture? DefCloth2;

    // Position handles besides the face's (the base's): only their local position is used, in character units.
    public SceneObject? Acc2Pos;

    // Static and pinned alternatives of the hair pieces and of the glove's second layer.
    public SceneObject? BHairStatic;
    public SceneObject? BHairPin;
    public SceneObject? StaticPR;
    public SceneObject? PRPin;
    public SceneObject? StaticPL;
    public SceneObject? PLPin;
    public SceneObject? PRPinBack;
    public SceneObject? PLPinBack;
    public SceneObject? StaticEXHair;
    public SceneObject? EXHairPin;
    public SceneObject? GloveB1;
    public SceneObject? GloveB2;
    public SceneObject? StaticSHair1;
    public SceneObject? StaticSHair2;
    public SceneObject? SHair1Pin;
    public SceneObject? SHair2Pin;

    /// <summary>Shown by the sample card.</summary>
    public SceneObject? vignette;
    public SceneObject? Ghosts;
}
