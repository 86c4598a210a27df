namespace Lumadrift.Platform;

/// <summary>Short messages over the screen, shown in the order sent (short 2 s, long 3.5 s on the desktop).</summary>
public interface IToastService
{
    void Show(string message, bool isLong);
}
