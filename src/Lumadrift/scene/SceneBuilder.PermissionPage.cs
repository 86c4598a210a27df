using Lumadrift.Shell;

namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    // The page asks on its own once it is first shown; the gate in Master makes the request that moves on.
    static partial void AddPermissionPage(SceneRefs refs) =>
        refs.Get("PermissionRQ").AddComponent<PermissionRQ>().Permissions = refs.Platform.Permissions;
}
