/*
 * Creates the root object carrying Master in two steps: Build attaches the component and sets its
 * platform at once, while the scene objects it refers to are filled in by a deferred callback, so
 * they are not yet set when Build returns.
 */
using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>The object tagged "Manager" that carries <see cref="Master"/>, wired once every screen exists.</summary>
internal static class ManagerBuilder
{
    public const string Tag = "Manager";

    public static Master Build(SceneRefs refs)
    {
        var manager = refs.Add(refs.World.CreateRoot("Manager"));
        manager.Tag = Tag;
        var master = manager.AddComponent<Master>();
        master.Platform = refs.Platform;
        // Deferred so that this builder can run before the ones that add the objects Wire looks
        // up.
        refs.AfterBuild(() => Wire(refs, master));
        return master;
    }

    /// <summary>
    /// Lookups go by string, so renaming a scene object needs the same change here; the compiler
    /// won't catch a mismatch.
    /// </summary>
    private static void Wire(SceneRefs refs, Master master)
    {
        master.StartPage = refs.Get("StartPage");
        master.SelectPage = refs.Get("SelectPage");
        master.PermissionRQ = refs.Get("PermissionRQ");
        master.DecoCan = refs.Get("DecoCan");
        master.DeleteMassage = refs.Get("DeleteMassage");
        master.A_Type = refs.Get("A_Type");
        master.B_Type = refs.Get("B_Type");
        master.C_Type = refs.Get("C_Type");
        master.SelectThis = refs.Get("SelectThis");
        master.AdsHost = refs.Get("AdsHost");
        master.LockA = refs.Get("LockA");
        master.LockB = refs.Get("LockB");
        master.LockC = refs.Get("LockC");
        master.Black = refs.Get("Black");
        master.Loading = refs.Get("Loading");
        master.BGM = refs.Get("BGM");
        master.QuitM = refs.Get("QuitM");
    }
}
