namespace Lumadrift.Scene;

/// <summary>
/// On an item button's picture: the first time it is shown, its image takes the item's thumbnail. Building
/// the scene therefore costs no art, and a canvas never opened never makes a thumbnail.
/// </summary>
internal sealed class ItemThumbnail : Component
{
    /// <summary>Gives the thumbnail (from <see cref="ItemThumbnails"/>, which keeps it for the process).</summary>
    public Func<Texture?>? Make { get; set; }

    protected override void OnEnable()
    {
        if (Make is not null && GetComponent<Image>() is { Sprite: null } image)
        {
            image.Sprite = Make();
        }
    }
}
