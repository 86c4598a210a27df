namespace Lumadrift.Editor;

/// <summary>
/// What the three character editors have in common, so the scene binds its controls and the shell, canvas and
/// item boxes reach the shown type's editor without asking which class it is: the part dispatch, the reset,
/// the sample card, the colour setters of every region with the hair and eye couplings, and the vertical moves.
/// </summary>
public interface ICharacterEditor
{
    /// <summary>Puts on the catalog item of that code (or takes it off).</summary>
    void ChangeParts(string TexName);

    /// <summary>The editor's full reset, in its own step order.</summary>
    void resetMaterial();

    /// <summary>Dresses the character as the selection page's sample card of its type.</summary>
    void SampleCard();

    void SkinHue(float hue);

    void SkinSat(float sat);

    void SkinLum(float lum);

    void EyeLhue(float hue);

    void EyeLsat(float sat);

    void EyeLlum(float lum);

    void EyeRhue(float hue);

    void EyeRsat(float sat);

    void EyeRlum(float lum);

    void MouthHue(float hue);

    void MouthSat(float sat);

    void MouthLum(float lum);

    void BrowHue(float hue);

    void BrowSat(float sat);

    void BrowLum(float lum);

    void FHairHue(float hue);

    void FHairSat(float sat);

    void FHairLum(float lum);

    void SHairHue(float hue);

    void SHairSat(float sat);

    void SHairLum(float lum);

    void BHairHue(float hue);

    void BHairSat(float sat);

    void BHairLum(float lum);

    void PHairHue(float hue);

    void PHairSat(float sat);

    void PHairLum(float lum);

    /// <summary>The hair toggle: all hair takes one colour while on.</summary>
    void MasterHairBool(bool Master);

    /// <summary>The eye toggles: both eyes take one colour while on.</summary>
    void UnifyEyeBool(bool Eye);

    void PosUp(string obj);

    void PosDown(string obj);
}

/// <summary>An editor whose hand items also move sideways (types A and C).</summary>
public interface ISidewaysEditor : ICharacterEditor
{
    void PosLeft(string obj);

    void PosRight(string obj);
}
