using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Body;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>Gradient masks: white with alpha, laid over hair and tinted with the gradient hue.</summary>
public static class Gradients
{
    public static PixelCanvas Draw(int number) => BodyArt.New();

    public static PixelCanvas SampleFront() => BodyArt.New();

    public static PixelCanvas SampleTails() => BodyArt.New();
}
