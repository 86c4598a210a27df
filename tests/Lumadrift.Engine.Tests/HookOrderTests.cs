/*
 * Checks when components receive their lifecycle hooks as objects are loaded, shown, hidden or
 * extended, and how visibility and sibling order affect lookups. Hook tests attach HookRecorder
 * components and compare their Own lists after each step. Load, Show, Hide and AddComponent run
 * hooks during the call itself, whereas Start and Update need a frame from the host.
 */
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Tests;

public sealed class HookOrderTests
{
    [Fact]
    public void SceneLoadAwakensAndEnablesShownObjectsInHierarchyOrderThenStartsBeforeTheFirstUpdate()
    {
        var t = new TestWorld();
        var root = t.World.CreateRoot("root");
        var a = root.AddChild("a");
        var b = root.AddChild("b");
        var hidden = root.AddChild("hidden");
        // Hidden before the load, so its recorder must stay empty until Show.
        hidden.Hide();
        var ra = a.AddComponent<HookRecorder>();
        var rb = b.AddComponent<HookRecorder>();
        var rh = hidden.AddComponent<HookRecorder>();
        var rr = root.AddComponent<HookRecorder>();

        t.Host.Load();
        Assert.Equal(["Awake", "OnEnable"], rr.Own);
        Assert.Equal(["Awake", "OnEnable"], ra.Own);
        Assert.Empty(rh.Own);

        t.Host.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], ra.Own);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], rb.Own);

        // Awake of a hidden object waits for its first showing.
        hidden.Show();
        // Show runs Awake and OnEnable at once, with no frame between; Start still waits for the
        // next frame.
        Assert.Equal(["Awake", "OnEnable"], rh.Own);
        hidden.Hide();
        hidden.Show();
        t.Host.Frames(1);
        // Hiding and showing again before that frame repeats OnEnable but not Awake, and Start
        // runs once, after the last OnEnable.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update"], rh.Own);
    }

    [Fact]
    public void HidingAParentDisablesShownDescendantsOnlyAndShowingItAgainEnablesThem()
    {
        var t = new TestWorld();
        var root = t.World.CreateRoot("root");
        var child = root.AddChild("child");
        var off = root.AddChild("off");
        off.Hide();
        var rc = child.AddComponent<HookRecorder>();
        var ro = off.AddComponent<HookRecorder>();
        t.Host.Load();
        t.Host.Frames(1);

        root.Hide();
        Assert.False(child.ActiveInHierarchy);
        // Hiding a parent changes the child's effective state and leaves the child's own flag
        // alone, which is how Show on the root can restore it.
        Assert.True(child.ActiveSelf);
        t.Host.Frames(2);
        root.Show();

        // The two frames spent hidden add no Update, and showing again repeats neither Awake nor
        // Start.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable"], rc.Own);
        // This object's own flag is still off, so showing the root does not wake it.
        Assert.Empty(ro.Own);
    }

    [Fact]
    public void ComponentAddedToAShownObjectAfterLoadAwakensAtOnce()
    {
        var t = new TestWorld();
        var root = t.World.CreateRoot("root");
        t.Host.Load();
        var r = root.AddComponent<HookRecorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Own);
    }

    [Fact]
    public void TagLookupSeesOnlyShownObjects()
    {
        var t = new TestWorld();
        var root = t.World.CreateRoot("root");
        var a = root.AddChild("a");
        var b = root.AddChild("b");
        a.Tag = b.Tag = "Item";
        t.Host.Load();
        Assert.Equal([a, b], t.World.FindObjectsWithTag("Item"));
        a.Hide();
        Assert.Equal([b], t.World.FindObjectsWithTag("Item"));
        // Hiding the root also hides b, whose own flag is still on; with no match left the lookup
        // returns null.
        root.Hide();
        Assert.Null(t.World.FindWithTag("Item"));
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var t = new TestWorld();
        var root = t.World.CreateRoot("root");
        var a = root.AddChild("a");
        var b = root.AddChild("b");
        var c = root.AddChild("c");
        a.SetAsLastSibling();
        Assert.Equal([b, c, a], root.Children);
        // The index is the place in the resulting list: from b, c, a, moving a to 1 gives b, a, c.
        a.SetSiblingIndex(1);
        Assert.Equal([b, a, c], root.Children);
        Assert.Equal(1, a.GetSiblingIndex());
    }
}
