namespace Lumadrift.Editor;

/// <summary>
/// The character editor of type C, on the type-C character object (a second front-hair layer with its own
/// crop mask, one hand with a hand item, a two-layer hat, no extra hair piece): part dispatch, colour adjustment,
/// part positioning, reset and sample card, each in its own file of this class.
/// The materials always exist (the card draws them); every other reference is set by the scene builder,
/// and a missing one is skipped.
/// </summary>
public sealed partial class C_Shifter : CharacterEditor, ISidewaysEditor
{
    public Material Body = CharacterMaterial.New("C/Body");
    public Material Ear = CharacterMaterial.New("C/Ear");
    public Material Hand = CharacterMaterial.New("C/Hand");
    public Material Head = CharacterMaterial.New("C/Head");
    public Material BHair = CharacterMaterial.New("C/BHair");
    public Material FHair = CharacterMaterial.New("C/FHair");
    public Material FHair2 = CharacterMaterial.New("C/FHair2");
    public Material PBHair = CharacterMaterial.New("C/PBHair");
    public Material PLHair = CharacterMaterial.New("C/PLHair");
    public Material PRHair = CharacterMaterial.New("C/PRHair");
    public Material SHair1 = CharacterMaterial.New("C/SHair1");
    public Material SHair2 = CharacterMaterial.New("C/SHair2");
    public Material Brow = CharacterMaterial.New("C/Brow");
    public Material EyeL = CharacterMaterial.New("C/EyeL");
    public Material EyeR = CharacterMaterial.New("C/EyeR");
    public Material Mouth = CharacterMaterial.New("C/Mouth");
    public Material FaceAcc1 = CharacterMaterial.New("C/FaceAcc1");
    public Material FaceAcc2 = CharacterMaterial.New("C/FaceAcc2");
    public Material HeadAcc = CharacterMaterial.New("C/HeadAcc");
    public Material HeadAcc2 = CharacterMaterial.New("C/HeadAcc2");
    public Material HandAcc = CharacterMaterial.New("C/HandAcc");
    public Material Cloth = CharacterMaterial.New("C/Cloth");
    public Material Skin = CharacterMaterial.New("C/Skin");
    public Material Mask = CharacterMaterial.New("C/Mask");

    public Texture? DefCloth;

    // Position handles besides the face's (the base's): only their local position is used, in character units.
    public SceneObject? Acc2pos;
    public SceneObject? HandPos;

    // Static and pinned alternatives of the hair pieces and of the hand item.
    public SceneObject? StaticBHair;
    public SceneObject? StaticPBHair;
    public SceneObject? BHairPin;
    public SceneObject? PBHairPin;
    public SceneObject? StaticPL;
    public SceneObject? StaticPR;
    public SceneObject? PLPin;
    public SceneObject? PRPin;
    public SceneObject? BackPL;
    public SceneObject? HandAccStatic;
    public SceneObject? HandAccPin;
    public SceneObject? StaticSHair1;
    public SceneObject? StaticSHair2;
    public SceneObject? SHair1Pin;
    public SceneObject? SHair2Pin;

    /// <summary>Shown by the sample card.</summary>
    public SceneObject? vignette;
    public SceneObject? rain;
}
