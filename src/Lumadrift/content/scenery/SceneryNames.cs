namespace Lumadrift.Content.Scenery;

/// <summary>Texture names of the backgrounds, their pieces and the card-sized overlays.</summary>
public static class SceneryNames
{
    /// <summary>Type A's background picture by day (the night mode's "daysprite").</summary>
    public const string BeachDay = "bg/A_day";

    /// <summary>Type A's background picture by night (the night mode's "nightsprite").</summary>
    public const string BeachNight = "bg/A_night";

    /// <summary>Type B's background.</summary>
    public const string Shop = "bg/B";

    /// <summary>Type B's candle light alone, to brighten or flicker over <see cref="Shop"/>.</summary>
    public const string ShopGlow = "bg/B_glow";

    /// <summary>Type C's background: room, window and city together.</summary>
    public const string City = "bg/C";

    /// <summary>Type C's view outside the window alone.</summary>
    public const string CityOutside = "bg/C_city";

    /// <summary>Type C's room and window frame alone, the glass left clear.</summary>
    public const string CityRoom = "bg/C_room";

    /// <summary>Sample card A's heart pattern overlay.</summary>
    public const string Hearts = "HP";

    /// <summary>Sample card A's bubble layer.</summary>
    public const string Bubbles = "BL";

    /// <summary>Sample cards B and C's vignette overlay.</summary>
    public const string Vignette = "vignette";

    /// <summary>Sample card B's ghosts (first moment of their loop).</summary>
    public const string Ghosts = "Ghosts";

    /// <summary>Sample card C's rain layer (first frame of its loop; "fx/rain_0".."fx/rain_7" animate it).</summary>
    public const string Rain = "rain";
}
