/*
 * Assembles the start page under the given interface object and dresses its greeting character.
 * Build creates the page first, then its children, registering the named objects in the scene's
 * refs, and hands the mascot component to Dress, which turns the part table into tinted material
 * layers. The mascot later draws those layers into its own picture. In landscape the page swaps
 * its backdrop for one fitted to its current size, and puts the portrait one back afterwards.
 */
using Lumadrift.Content.Characters;
using Lumadrift.Editor;

namespace Lumadrift.Scene;

/// <summary>
/// "StartPage": the pastel backdrop, the title ("Title", "Subtitle"), the greeting character ("Mascot") standing
/// on the sand, and the start button ("StartButton", which runs the permission gate).
/// </summary>
internal static class StartPageBuilder
{
    // The look of the greeting character: its part per material, and which parts move with the head.
    private static readonly (string Material, string Texture, bool Bobs)[] MascotParts =
    [
        ("PLHair", "AI04a", true),
        ("PRHair", "AI04b", true),
        ("Body", "TBody", false),
        ("Cloth", "AJ04", false),
        ("Ear", "TEar", true),
        ("Head", "THead", true),
        ("Skin", "AY03", true),
        ("Mouth", "AE05", true),
        ("EyeL", "AC13", true),
        ("EyeR", "AD13", true),
        ("Brow", "AB02", true),
        ("SHair1", "AG01a", true),
        ("SHair2", "AG01b", true),
        ("FHair", "AF02", true),
        ("LHand", "TLHand", false),
        ("RHand", "TRHand", false),
    ];

    /// <summary>
    /// Matched against the Material column of the part table, not the texture names, so a renamed
    /// material must be renamed here too.
    /// </summary>
    private static readonly string[] SkinParts = ["Body", "Ear", "Head", "LHand", "RHand"];
    private static readonly string[] HairParts = ["PLHair", "PRHair", "SHair1", "SHair2", "FHair"];

    /// <summary>The textures the greeting character wears.</summary>
    internal static IEnumerable<string> MascotTextures =>
        MascotParts.Select(part => CharacterDefaults.For("A").GetValueOrDefault(part.Texture, part.Texture));

    public static void Build(SceneRefs refs, SceneObject ui)
    {
        var master = refs.Master;
        var page = refs.Add(Ui.Picture(ui, "StartPage", 0, 0, Ui.Width, Ui.Height, StartPageArt.Backdrop(Ui.Width, Ui.Height)));
        // Set before the children are added, because Ui.Role paints each of them at once in the
        // theme it is in.
        page.AddComponent<ThemeScope>().Theme = Content.Ui.Skin.UiThemes.App;

        var title = StartPageArt.Title();
        // Drawn at twice its size and centred: a title 100 wide becomes 200 and starts at (270 -
        // 200) / 2 = 35.
        refs.Add(Ui.Picture(page, "Title", (Ui.Width - (title.Width * 2)) / 2, 72, title.Width * 2, title.Height * 2, title));
        refs.Add(Ui.Label(page, "Subtitle", "나만의 픽셀 캐릭터 카드", 0, 116, Ui.Width, 18, UiRole.Accent));

        var (w, h) = CharacterCanvas.For("A");
        // The canvas's bottom edge lies 4 below the shore line. The sprite is null because the
        // mascot component sets its own frame when it draws.
        var mascot = refs.Add(Ui.Picture(page, "Mascot", (Ui.Width - w) / 2, StartPageArt.ShoreY + 4 - h, w, h, null));
        Dress(refs, mascot.AddComponent<StartPageMascot>(), w, h);

        refs.Add(Ui.Button(page, "StartButton", "시작하기", 75, 408, 120, 34, master.BeforeStart, UiRole.Accent, UiRole.OnAccent, fontSize: 14));

        // On a wide screen the page gets a wide backdrop whose shore meets the character's feet wherever it stands;
        // a screen of another height (a window made lower or higher) gets it drawn again, not stretched.
        var portraitBackdrop = page.Require<Engine.UI.Image>().Sprite;
        // Kept between calls of Apply, so a page of unchanged size reuses its backdrop.
        Engine.Graphics.Texture? wideBackdrop = null;
        page.Attach(new Layout.LandscapeVariant
        {
            Apply = () =>
            {
                // Undoes the mascot's placing: at the portrait position, (ShoreY + 4 - h) + h - 4
                // gives ShoreY again.
                var (width, height, shore) = ((int)page.Size.X, (int)page.Size.Y, (int)(mascot.LocalPosition.Y + h - 4));
                if (wideBackdrop is null || (wideBackdrop.Width, wideBackdrop.Height) != (width, height))
                {
                    wideBackdrop = StartPageArt.Backdrop(width, height, shore);
                }

                page.Require<Engine.UI.Image>().Sprite = wideBackdrop;
            },
            Restore = () => page.Require<Engine.UI.Image>().Sprite = portraitBackdrop,
        });

        // The panel is looked up at the tap, so it need not exist yet when this button is built.
        var sound = refs.Add(Ui.Button(page, "StartSoundButton", "", Ui.Width - 28, 6, 22, 18, () => CanvasBuilder.Flip(refs.Get("SoundPanel")), UiRole.Surface));
        Ui.Picture(sound, "Icon", 5, 3, 12, 12, refs.World.Resources.LoadTexture(Content.Ui.Skin.UiSkin.Icon("sound")))
            .AddComponent<Engine.UI.PointerPassThrough>();
    }

    private static void Dress(SceneRefs refs, StartPageMascot mascot, int width, int height)
    {
        var resources = refs.World.Resources;
        mascot.SetCanvas(width, height);
        // Table order is drawing order: each added layer lies in front of the earlier ones.
        foreach (var (name, texture, bobs) in MascotParts)
        {
            var material = CharacterMaterial.New("Mascot/" + name);
            // The same lookup as in MascotTextures, so the names prefetched at startup are the
            // ones loaded here; a name without a default stands for itself.
            material.SetTexture(CharacterMaterial.Tex, resources.LoadTexture(CharacterDefaults.For("A").GetValueOrDefault(texture, texture)));
            if (SkinParts.Contains(name))
            {
                SetColour(material, 0.9450154f, 1.618121f, 1f);
            }
            else if (HairParts.Contains(name))
            {
                SetColour(material, 0.9251416f, 1.494577f, 2f);
            }
            else if (name == "Brow")
            {
                SetColour(material, 1f, 0f, 1f);
            }

            mascot.AddLayer(material, bobs);
        }
    }

    /// <summary>
    /// Not called for Cloth, Skin, Mouth, EyeL and EyeR, which keep the values their new material
    /// came with.
    /// </summary>
    private static void SetColour(Material m, float hue, float sat, float lum)
    {
        m.SetFloat(CharacterMaterial.Hue, hue);
        m.SetFloat(CharacterMaterial.Sat, sat);
        m.SetFloat(CharacterMaterial.Lum, lum);
    }
}
