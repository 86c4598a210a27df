using System.Reflection;
using System.Runtime.ExceptionServices;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// Drives the real application one step at a time, the way its controls and a script would, and checks its
/// health after every step (<see cref="HealthCheck"/>); the first fault is thrown as a <see cref="FuzzFailure"/>.
/// When a step ends the application (the quit dialog), the next run starts on the same preferences and card
/// folder. A step whose object, component or method is not there does nothing, so a shortened sequence still
/// replays. Everything runs on the thread that made the run.
/// <code>
/// using var run = new FuzzRun();
/// run.Tap("UI/StartPage/StartButton");
/// run.Call("BGM", "BGM", "changevol", float.NaN);
/// run.Frames(3, 0.1);
/// </code>
/// </summary>
public sealed class FuzzRun : IDisposable
{
    private readonly List<string> errors = [];
    private readonly HealthCheck health;

    public FuzzRun(int seed = 1)
    {
        App = new ReliableApp(seed);
        health = new HealthCheck(App);
        Listen();
        Checked("the start", () => App.Start());
    }

    public ReliableApp App { get; }

    public World World => App.World;

    public int Steps { get; private set; }

    /// <summary>What the steps reached: operations called, controls used on screen, canvas entries, restarts.</summary>
    public SortedDictionary<string, int> Reached { get; } = new(StringComparer.Ordinal);

    public void Call(string path, string component, string method, object? arg = null) =>
        Checked($"{component}.{method}({Show(arg)}) on {path}", () =>
        {
            var target = Resolve(path)?.Components.FirstOrDefault(c => c.GetType().Name == component);
            var operation = target is null ? null : Operations.Named(target, method, arg) ?? Any(target, method, arg);
            if (operation is null)
            {
                return;
            }

            Count($"call {component}.{method}");
            try
            {
                operation.Invoke(target, arg is null ? [] : [arg]);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                ExceptionDispatchInfo.Throw(e.InnerException);
            }
        });

    /// <summary>A click on the button (ignored, as a real one is, while it is hidden or not interactable).</summary>
    public void Tap(string path) => Checked("tap on " + path, () =>
    {
        if (Control<Button>(path) is { } button)
        {
            Count(button.Owner.ActiveInHierarchy && button.Interactable ? "tap on screen" : "tap on a hidden button");
            button.Click();
        }
    });

    public void Flip(string path) => Checked("flip of " + path, () =>
    {
        if (Control<Toggle>(path) is { } toggle && toggle.Owner.ActiveInHierarchy)
        {
            Count("flip");
            toggle.Flip();
        }
    });

    public void Slide(string path, float value) => Checked($"slide of {path} to {value}", () =>
    {
        if (Control<Slider>(path) is { Interactable: true } slider && slider.Owner.ActiveInHierarchy)
        {
            Count("slide");
            slider.Value = value;
        }
    });

    /// <summary>Typing into the field and the end of editing.</summary>
    public void Type(string path, string text) => Checked($"typing {Show(text)} into {path}", () =>
    {
        if (Control<InputField>(path) is { Interactable: true } field && field.Owner.ActiveInHierarchy)
        {
            Count("typing");
            field.Submit(text);
        }
    });

    public void Frames(int count, double seconds) => Checked($"{count} frames of {seconds} s", () =>
    {
        for (var i = 0; i < count && !World.App.QuitRequested; i++)
        {
            var before = World.Clock.FrameCount;
            App.Host.Frame(seconds);
            if (World.Clock.FrameCount != before + 1)
            {
                throw new InvalidOperationException("the frame loop did not run a frame");
            }
        }
    });

    /// <summary>The back key, seen by one frame.</summary>
    public void Back() => Checked("the back key", () =>
    {
        World.Input.BackPressed = true;
        App.Host.Frame(1.0 / 60);
    });

    /// <summary>An event of the current rewarded ad, raised on a thread of its own and then given one frame.</summary>
    public void Ad(AdEvent e) => Checked($"ad event {e}", () =>
    {
        if (App.Ads.Rewarded.LastOrDefault() is not { } ad)
        {
            return;
        }

        Exception? failure = null;
        var t = new Thread(() =>
        {
            try
            {
                switch (e)
                {
                    case AdEvent.Loaded:
                        ad.RaiseLoaded();
                        break;
                    case AdEvent.Reward:
                        ad.RaiseReward();
                        break;
                    default:
                        ad.RaiseClosed();
                        break;
                }
            }
            catch (Exception x)
            {
                failure = x;
            }
        });
        t.Start();
        t.Join();
        if (failure is not null)
        {
            throw new InvalidOperationException("the ad event failed on its thread", failure);
        }

        App.Host.Frame(1.0 / 60);
    });

    /// <summary>The object at a full path from its root ("UI/DecoCan/CardSave"): the first in hierarchy order.</summary>
    public SceneObject? Resolve(string path) => SceneIndex.Of(World).Find(path);

    public void Dispose() => App.Dispose();

    private static string Show(object? arg) => arg switch
    {
        null => "",
        string s => Arg.StringCode(s.Length > 40 ? s[..40] + "…" : s),
        float f => Arg.FloatCode(f),
        _ => arg.ToString() ?? "",
    };

    // A method the catalogue leaves out can still be named in a hand-written sequence.
    private static MethodInfo? Any(Component target, string method, object? arg) =>
        target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == method && m.GetParameters().Length == (arg is null ? 0 : 1)
                                 && (arg is null || m.GetParameters()[0].ParameterType == arg.GetType()));

    private T? Control<T>(string path)
        where T : Component => Resolve(path)?.GetComponent<T>();

    private void Count(string what) => Reached[what] = Reached.GetValueOrDefault(what) + 1;

    private void Time(string what, long ticks) =>
        Reached["ms " + what] = Reached.GetValueOrDefault("ms " + what) + (int)(ticks * 1000 / System.Diagnostics.Stopwatch.Frequency);

    private void Listen()
    {
        var log = World.Log;
        log.AddSink(line =>
        {
            if (line.Level == LogLevel.Error)
            {
                lock (errors)
                {
                    errors.Add(line.Text);
                }
            }
        });
    }

    private void Checked(string during, Action step)
    {
        Steps++;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            step();
        }
        catch (FuzzFailure)
        {
            throw;
        }
        catch (Exception e)
        {
            throw FuzzFailure.Thrown(during, e);
        }

        // An encode finishes in real time; waiting for it here delivers its completion on the next frame
        // whatever the machine's speed, so a sequence replays the same way every time.
        App.WaitForEncode();
        var checking = System.Diagnostics.Stopwatch.GetTimestamp();
        Verify(during);
        Time("in steps", checking - started);
        Time("in checks", System.Diagnostics.Stopwatch.GetTimestamp() - checking);
        if (World.Find("DecoCan") is { ActiveSelf: true })
        {
            Count("steps on the canvas");
        }

        if (World.App.QuitRequested)
        {
            Count("restarts");
            App.Restart();
            Listen();
            Verify(during + " and the restart");
        }
    }

    private void Verify(string during)
    {
        string? error;
        lock (errors)
        {
            error = errors.FirstOrDefault();
            errors.Clear();
        }

        if (error is not null)
        {
            throw FuzzFailure.ErrorLogged(during, error);
        }

        health.Verify(during);
    }
}
