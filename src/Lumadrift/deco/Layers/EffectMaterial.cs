namespace Lumadrift.Deco.Layers;

/// <summary>The material an effect object draws with: "CoatingMat" ("_Speed") on the coating, "FilterMat" ("_Hue", "_Lum") on the filter.</summary>
public sealed class EffectMaterial : Component
{
    public Material? Mat;
}
