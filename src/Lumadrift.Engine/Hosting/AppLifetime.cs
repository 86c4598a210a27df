namespace Lumadrift.Engine.Hosting;

/// <summary>The application's end: components ask to quit, the host ends the loop after the frame.</summary>
public sealed class AppLifetime
{
    public bool QuitRequested { get; private set; }

    public event Action? Quitting;

    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Quitting?.Invoke();
    }
}
