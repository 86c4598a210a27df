namespace Lumadrift.Shell;

/// <summary>
/// The back key over a panel that it closes (the card list, the export panel). The shell raises its quit
/// question on the same key in the same frame, so the panel takes the question back as it closes.
/// </summary>
public static class BackKey
{
    /// <summary>True when the back key was pressed this frame: the quit question is hidden and the panel closed.</summary>
    public static bool Closes(World world, SceneObject? quitQuestion, Action close)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(close);
        if (!world.Input.BackPressed)
        {
            return false;
        }

        quitQuestion?.Hide();
        close();
        return true;
    }
}
