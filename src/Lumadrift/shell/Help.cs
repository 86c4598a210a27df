namespace Lumadrift.Shell;

/// <summary>
/// A help viewer: an overlay of up to six pages stepped through forward and closed. Every showing starts at
/// the first page. Each forward step touches only the page before it and its own page, whatever is shown.
/// A page left unset is skipped, so a shorter guide uses the same viewer.
/// </summary>
public sealed class Help : Component
{
    public SceneObject? Page1;

    public SceneObject? Page2;

    public SceneObject? Page3;

    public SceneObject? Page4;

    public SceneObject? Page5;

    public SceneObject? Page6;

    protected override void OnEnable()
    {
        Page1?.Show();
        Page2?.Hide();
        Page3?.Hide();
        Page4?.Hide();
        Page5?.Hide();
        Page6?.Hide();
    }

    public void P2() => Step(Page1, Page2);

    public void P3() => Step(Page2, Page3);

    public void P4() => Step(Page3, Page4);

    public void P5() => Step(Page4, Page5);

    public void P6() => Step(Page5, Page6);

    /// <summary>Hides the whole overlay; the pages keep their state until the next showing resets them.</summary>
    public void Exit() => Owner.Hide();

    private static void Step(SceneObject? from, SceneObject? to)
    {
        from?.Hide();
        to?.Show();
    }
}
