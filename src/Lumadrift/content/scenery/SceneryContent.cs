namespace Lumadrift.Content.Scenery;

/// <summary>Registers every non-character picture with the resource library; each is drawn on first use.</summary>
public static class SceneryContent
{
    public static void Register(ResourceLibrary library)
    {
        foreach (var entry in SceneryCatalog.Entries)
        {
            library.Register(entry.Name, entry.Make);
        }
    }
}
