namespace Lumadrift.Editor;

/// <summary>
/// The character editor of type A, on the type-A character object: part dispatch, colour adjustment,
/// part positioning, reset and sample card, each in its own file of this class.
/// The materials always exist (the card draws them); every other reference is set by the scene builder,
/// and a missing one is skipped.
/// </summary>
public sealed partial class A_Shifter : CharacterEditor, ISidewaysEditor
{
    public Material Body = CharacterMaterial.New("A/Body");
    public Material Ear = CharacterMaterial.New("A/Ear");
    public Material RHand = CharacterMaterial.New("A/RHand");
    public Material LHand = CharacterMaterial.New("A/LHand");
    public Material Head = CharacterMaterial.New("A/Head");
    public Material BHair = CharacterMaterial.New("A/BHair");
    public Material FHair = CharacterMaterial.New("A/FHair");
    public Material PBHair = CharacterMaterial.New("A/PBHair");
    public Material PLHair = CharacterMaterial.New("A/PLHair");
    public Material PRHair = CharacterMaterial.New("A/PRHair");
    public Material SHair1 = CharacterMaterial.New("A/SHair1");
    public Material SHair2 = CharacterMaterial.New("A/SHair2");
    public Material EXHair = CharacterMaterial.New("A/EXHair");
    public Material Brow = CharacterMaterial.New("A/Brow");
    public Material EyeL = CharacterMaterial.New("A/EyeL");
    public Material EyeR = CharacterMaterial.New("A/EyeR");
    public Material Mouth = CharacterMaterial.New("A/Mouth");
    public Material FaceAcc1 = CharacterMaterial.New("A/FaceAcc1");
    public Material FaceAcc2 = CharacterMaterial.New("A/FaceAcc2");
    public Material HeadAcc = CharacterMaterial.New("A/HeadAcc");
    public Material LHandAcc = CharacterMaterial.New("A/LHandAcc");
    public Material RHandAcc = CharacterMaterial.New("A/RHandAcc");
    public Material Cloth = CharacterMaterial.New("A/Cloth");
    public Material Mask = CharacterMaterial.New("A/Mask");
    public Material Skin = CharacterMaterial.New("A/Skin");

    public Texture? TRHand;
    public Texture? TLHand;
    public Texture? TCloth;
    public Texture? GraT;
    public Texture? GraT2;

    // Position handles besides the face's (the base's): only their local position is used, in character units.
    public SceneObject? Acc2Pos;
    public SceneObject? LHandPos;
    public SceneObject? RHandPos;

    // Each tail and the extra hair piece is shown by one of two objects: static, or pinned to the head.
    public SceneObject? StaticPLHair;
    public SceneObject? StaticPRHair;
    public SceneObject? PLHairPin;
    public SceneObject? PRHairPin;
    public SceneObject? StaticEXHair;
    public SceneObject? EXHairPin;

    /// <summary>Shown by the sample card.</summary>
    public SceneObject? HP;
    public SceneObject? BL;
}
