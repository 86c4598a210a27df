namespace Lumadrift.Content.Scenery;

/// <summary>
/// Registers every non-character picture with the resource library at its size; each is drawn when its pixels are
/// first read, so a scene can be built and laid out around pictures no one has looked at yet.
/// </summary>
public static class SceneryContent
{
    public static void Register(ResourceLibrary library)
    {
        foreach (var entry in SceneryCatalog.Entries)
        {
            library.RegisterSized(entry.Name, entry.Width, entry.Height, entry.Make);
        }
    }
}
