/*
 * Creates the controls for stepping through, resuming and reopening cards, then connects them to
 * the live canvas in two stages. Build makes the objects and their components at once, so
 * "DecoCan", "Manager", "StartPage" and "StartButton" must already be registered when it runs.
 * Wire is deferred through AfterBuild and supplies the references that belong to other areas of
 * the scene. One LiveCard is shared by CardHistory and CardOpener, and one CardOpener by Autosave
 * and the card list, so they all work on the same card.
 */
using Lumadrift.Card;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Export;

namespace Lumadrift.Scene;

/// <summary>
/// Keeping cards. On the canvas: "CardHistory" and the undo and redo buttons ("UndoButton", "RedoButton"),
/// which the top bar places (<see cref="TopBarLayout"/>). Under "Manager": "CardKeeper", carrying <see cref="CardOpener"/> and
/// <see cref="Autosave"/>. On the start page: "ContinueButton" ("이어서 꾸미기", beside the start button while a
/// kept card exists) and "MyCardsButton" ("내 카드"), which shows the card list "MyCards" (title bar with
/// "MyCardsClose" and "MyCardsFolder", the scrolling "MyCardsView" with pooled tiles "CardTile0"...).
/// </summary>
internal static class CardsBuilder
{
    private const int ButtonSize = 20;
    /// <summary>
    /// The title bar is ListTop - 4 = 32 high, which leaves a gap of 4 above the list and, around
    /// the bar's buttons (y 5, height 22), a margin of 5 above and below.
    /// </summary>
    private const int ListTop = 36;
    private const int PoolRows = 6;
    private const int EmptyMargin = 8;
    /// <summary>
    /// Used on the wide screen only; upright, the empty text's plate spans the interface width less
    /// EmptyMargin on each side.
    /// </summary>
    private const int EmptyPlateWidth = 280;

    public static void Build(SceneRefs refs)
    {
        var decoCan = refs.Get("DecoCan");
        var history = refs.Add(Ui.Node(decoCan, "CardHistory", 0, 0, 0, 0)).AddComponent<CardHistory>();
        history.Manager = refs.Get("Manager");
        // Counted from the right edge: undo spans Ui.Width - 46 to - 26 and redo Ui.Width - 23 to
        // - 3, a gap of 3 between them and a margin of 3 after.
        history.UndoButton = IconButton(refs, decoCan, "UndoButton", "undo", Ui.Width - (2 * ButtonSize) - 6, history.Undo);
        history.RedoButton = IconButton(refs, decoCan, "RedoButton", "redo", Ui.Width - ButtonSize - 3, history.Redo);

        var keeper = refs.Add(refs.Get("Manager").AddChild("CardKeeper"));
        var opener = keeper.AddComponent<CardOpener>();
        var autosave = keeper.AddComponent<Autosave>();
        autosave.Folder = refs.Platform.KeepFolder ?? "";
        autosave.History = history;
        autosave.Opener = opener;

        var page = refs.Get("StartPage");
        var start = refs.Get("StartButton");
        var cont = refs.Add(Ui.Button(page, "ContinueButton", "이어서 꾸미기", 140, 408, 112, 34, autosave.Continue, UiRole.Surface, UiRole.Accent, fontSize: 12));
        autosave.ContinueButton = cont;
        cont.Hide();
        var row = cont.AddComponent<StartRowLayout>();
        row.StartButton = start;
        // Apply and Restore are the same call, so PlaceForNow has to work out the row for
        // whichever arrangement is current.
        cont.Attach(new Layout.LandscapeVariant { Apply = row.PlaceForNow, Restore = row.PlaceForNow });

        // Built before "MyCardsButton", whose click handler is the list's own Show. The list goes
        // under the start page's parent, as a sibling of the page and not a child.
        var list = BuildList(refs, page.Parent!, opener);
        refs.Add(Ui.Button(page, "MyCardsButton", "내 카드", 95, 448, 80, 22, list.Owner.Show, UiRole.Panel, UiRole.Accent, fontSize: 12));

        // Wire looks up objects that other builders add, such as "HairLab", "RollButton" and the
        // locks, so it has to wait until the whole scene is built.
        refs.AfterBuild(() => Wire(refs, history, opener, list));
    }

    /// <summary>
    /// Returns the Button component, not its object, because CardHistory keeps the two buttons in
    /// its fields.
    /// </summary>
    private static Button IconButton(SceneRefs refs, SceneObject parent, string name, string icon, int x, Action onClick)
    {
        var o = refs.Add(Ui.Button(parent, name, "", x, 3, ButtonSize, ButtonSize - 2, onClick, UiRole.Panel));
        Ui.Picture(o, "Icon", (ButtonSize - UiSkin.IconSize) / 2, (ButtonSize - 2 - UiSkin.IconSize) / 2, UiSkin.IconSize, UiSkin.IconSize, refs.World.Resources.LoadTexture(UiSkin.Icon(icon)))
            .AddComponent<PointerPassThrough>();
        var button = o.Require<Button>();
        // A new history has no step to go back or forward to, so both buttons start disabled.
        button.Interactable = false;
        return button;
    }

    private static MyCards BuildList(SceneRefs refs, SceneObject ui, CardOpener opener)
    {
        // The list stands on the start page's beach, as the selection page does; its bar and the empty text are
        // paper plates, and each card lies on a paper mat with a soft frame, so the pictures read on the backdrop.
        var startPage = refs.Get("StartPage");
        // Kept in a local because the wide arrangement replaces the list's sprite and Restore
        // needs this one again.
        var beach = startPage.Require<Image>().Sprite;
        var screen = refs.Add(Ui.Picture(ui, "MyCards", 0, 0, Ui.Width, Ui.Height, beach));
        // Directly after the start page, so the list draws over it but stays under the siblings
        // that already followed it.
        screen.SetSiblingIndex(startPage.GetSiblingIndex() + 1);
        var list = screen.AddComponent<MyCards>();

        var bar = Ui.Node(screen, "MyCardsBar", 0, 0, Ui.Width, ListTop - 4);
        Ui.PaperPlate(bar.AddComponent<Image>(), refs.World.Resources);
        refs.Add(Ui.Button(bar, "MyCardsClose", "◀", 4, 5, 28, 22, list.Close, UiRole.Panel, UiRole.Accent));
        Ui.Label(bar, "MyCardsTitle", "내 카드", 36, 0, 100, ListTop - 4, UiRole.Accent, fontSize: 12, align: TextAlign.Left);
        list.CountLabel = Ui.Label(bar, "MyCardsCount", "", 100, 0, 60, ListTop - 4, UiRole.Text, fontSize: 10).Require<TextLabel>();
        var folder = refs.Add(Ui.Button(bar, "MyCardsFolder", "", Ui.Width - 82, 5, 78, 22, list.ShowFolder, UiRole.Panel));
        Ui.Picture(folder, "Icon", 5, 5, UiSkin.IconSize, UiSkin.IconSize, refs.World.Resources.LoadTexture(UiSkin.Icon("folder"))).AddComponent<PointerPassThrough>();
        Ui.Label(folder, "Text", "폴더 열기", 19, 0, 57, 22, UiRole.Accent, fontSize: 10).AddComponent<PointerPassThrough>();

        var view = refs.Add(Ui.Node(screen, "MyCardsView", 0, ListTop, Ui.Width, Ui.Height - ListTop));
        list.View = view.AddComponent<ScrollView>();
        var content = Ui.Node(view, "Content", 0, 0, Ui.Width, 1);
        list.Content = content;
        var empty = Ui.Label(screen, "MyCardsEmpty", MyCards.EmptyText, EmptyMargin, 160, Ui.Width - (2 * EmptyMargin), 60, UiRole.Text, fontSize: 12);
        Ui.PaperPlate(empty.AddComponent<Image>(), refs.World.Resources);
        list.EmptyLabel = empty.Require<TextLabel>();

        // The pool is fixed here at PoolRows rows of MostColumns tiles. Tiles start hidden at 0, 0
        // with no click handler; they are handed to MyCards through AddTile in index order.
        for (var i = 0; i < PoolRows * MyCards.MostColumns; i++)
        {
            var tile = refs.Add(Ui.Button(content, "CardTile" + i, "", 0, 0, MyCards.TileWidth, MyCards.TileHeight, null, UiRole.Surface));
            tile.Require<Image>().OutlineWidth = 1;
            Ui.Role(tile, outline: UiRole.MutedText);
            Ui.Picture(tile, "Thumb", MyCards.MatMargin, MyCards.MatMargin, MyCards.ThumbWidth, MyCards.ThumbHeight, null).AddComponent<PointerPassThrough>();
            // The caption takes all the height left under the picture, so TileHeight must stay
            // larger than MatMargin + ThumbHeight.
            var captionTop = MyCards.MatMargin + MyCards.ThumbHeight;
            Ui.Label(tile, "When", "", 0, captionTop, MyCards.TileWidth, MyCards.TileHeight - captionTop, UiRole.Text, fontSize: 10)
                .AddComponent<PointerPassThrough>();
            list.AddTile(tile);
            tile.Hide();
        }

        list.Opener = opener;
        // Thumbnails are made at exactly the size of the tiles' "Thumb" pictures; change both
        // together.
        list.Thumbnails = new CardThumbnails(refs.World.Dispatcher, MyCards.ThumbWidth, MyCards.ThumbHeight);

        // On the wide screen the bar runs along the top and the list below it takes as many tiles a row as fit;
        // the beach is the selection page's, its sand under the last row.
        screen.Attach(new Layout.LandscapeVariant
        {
            Apply = () =>
            {
                const int width = Layout.LandscapeLayout.Width;
                // Read on each Apply, not once at build time, so the list and the empty plate
                // follow the current interface height.
                var height = refs.World.Screen.InterfaceHeight;
                screen.Require<Image>().Sprite = SelectPageLandscape.WideBeachFor(refs.World);
                Ui.Place(bar, 0, 0, width, ListTop - 4);
                Ui.Place(folder, width - 82, 5, 78, 22);
                Ui.Place(view, 0, ListTop, width, height - ListTop);
                Ui.Place(empty, (width - EmptyPlateWidth) / 2, (height - 60) / 2, EmptyPlateWidth, 60);
                // Must come after the view is placed, since the number of tiles in a row depends
                // on the view's new width.
                list.Relayout();
            },
            Restore = () =>
            {
                screen.Require<Image>().Sprite = beach;
                list.Relayout();
            },
        });
        screen.Hide();
        return list;
    }

    private static void Wire(SceneRefs refs, CardHistory history, CardOpener opener, MyCards list)
    {
        // With the card's other buttons, so the canvas's overlays (the help, the GIF progress) cover them too.
        if (refs.Find("RollButton") is { } dice)
        {
            history.UndoButton!.Owner.SetSiblingIndex(dice.GetSiblingIndex());
            // The dice's index is read again because moving undo can shift it. With the dice at 5
            // and both buttons behind it, undo takes 5 and pushes the dice to 6, then redo takes
            // 6, giving undo, redo, dice; reusing 5 would put redo before undo.
            history.RedoButton!.Owner.SetSiblingIndex(dice.GetSiblingIndex());
        }

        var master = refs.Master;
        var canvas = refs.Canvas;
        var editors = CharacterType.All.Select(t => CardEditor.Of(refs.Component<CharacterEditor>(CharacterBuilder.ObjectName(t.Letter)))).ToList();
        // The sound source is null when the scene has no sounds.
        var card = new LiveCard(editors, canvas, refs.Component<HairLab>("HairLab"), refs.Sounds?.SEAudio);
        history.Card = card;

        opener.Card = card;
        opener.History = history;
        opener.Manager = refs.Get("Manager");
        opener.SelectPage = refs.Get("SelectPage");
        opener.SelectThis = refs.Get("SelectThis");
        opener.DecoCan = refs.Get("DecoCan");
        opener.MyCards = list.Owner;
        opener.LockA = refs.Get("LockA");
        opener.LockB = refs.Get("LockB");
        opener.LockC = refs.Get("LockC");
        opener.Toast = refs.Find("Toast");
        list.QuitM = refs.Get("QuitM");

        var saver = refs.World.FindComponent<PNGSave>();
        var recorder = refs.World.FindComponent<FramereelCapture>();
        // Evaluated at each call, so it describes the card as it is at that moment. It gives null
        // while the canvas is not active in the hierarchy, or when the selected type has no
        // editor.
        string? RecipeText() =>
            canvas.Owner.ActiveInHierarchy && card.Editor(master.Type) is not null ? RecipeJson.Write(card.Capture(master.Type)) : null;
        if (saver is not null)
        {
            saver.RecipeText = RecipeText;
            // Passed as a function so that the saver's state is read when asked; the opener and
            // the history each get their own check.
            opener.Busy.Add(() => saver.IsSaving);
            history.Busy.Add(() => saver.IsSaving);
            list.OpenFolder = saver.OpenCardFolder;
            // Also worked out on demand, so a later change of directoryPath is picked up. At the
            // MediaStore SDK level no path is given; otherwise the card subfolder is appended to
            // the gallery path with a plain +, so any separator must come from one of the two
            // strings.
            list.Folder = () => saver.GetSDKLevel() == PNGSave.MediaStoreSdkLevel
                ? ""
                : CardFolder.GalleryPath(refs.Platform.CardStorage?.ExternalStorageRoot ?? "", saver.directoryPath)
                    + CardNames.CardSubfolder;
        }

        if (recorder is not null)
        {
            // The recorder shares the saver's recipe function, so a recording and a still picture
            // of the same card describe it alike.
            recorder.RecipeText = RecipeText;
            opener.Busy.Add(() => recorder.IsBusy);
            history.Busy.Add(() => recorder.IsBusy);
        }
    }
}
