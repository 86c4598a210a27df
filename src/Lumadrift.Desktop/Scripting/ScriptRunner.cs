using System.Reflection;
using Lumadrift.Desktop.Input;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// Runs a script against a host, one command a line, in order, between frames. Only <c>wait</c> (and
/// <c>key back</c>, whose press a frame must see) advance the clock; every other command acts at once.
/// The script starts after the app's first frame. Every line is checked before anything runs, so a
/// misspelt command fails at once; paths and members are checked when their line runs. At the end the
/// app quits and the pending work is let finish. The result is the process's exit code: 0 when every
/// line ran and every expectation held, 1 otherwise (with the line and what was found on
/// <paramref name="report"/>).
/// </summary>
public sealed partial class ScriptRunner(IScriptHost host, string scriptName, TextWriter report)
{
    /// <summary>How long the end of a script waits for pending saves before giving up on them.</summary>
    public static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(60);

    private static readonly HashSet<string> Commands =
        ["call", "slide", "type", "key", "wait", "pref", "shot", "dump", "expect", "drop", .. PointerCommands.Names];

    private readonly World world = host.Session.App.World;
    private readonly SceneQuery query = new(host.Session.App.World);
    private readonly PointerCommands pointer = new(host, new SceneQuery(host.Session.App.World));

    /// <summary>Asked before every line and every frame: true (Ctrl+C, SIGTERM) ends the script there, and the app is let finish its pending work.</summary>
    public Func<bool>? StopRequested { get; init; }

    public static int RunFile(IScriptHost host, string file, TextWriter report, Func<bool>? stopRequested = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.WriteLine($"{file}: cannot read the script: {e.Message}");
            return 1;
        }

        return new ScriptRunner(host, file, report) { StopRequested = stopRequested }.Run(text);
    }

    public int Run(string script)
    {
        var lines = ScriptLine.Parse(script);
        foreach (var line in lines)
        {
            try
            {
                Check(line.Rewind());
            }
            catch (ScriptFailure f)
            {
                return Fail(line, f.Message);
            }
        }

        host.Frame(EngineHost.DefaultStep);
        foreach (var line in lines)
        {
            if (Stopped)
            {
                // As the window does when it is closed: the card being saved is finished before the process ends.
                host.Session.QuitAndSettle(() => host.Frame(EngineHost.DefaultStep), SettleLimit);
                report.WriteLine($"{scriptName}:{line.Number}: stopped by a signal before this line");
                return 1;
            }

            try
            {
                Execute(line.Rewind());
            }
            catch (ScriptFailure f)
            {
                host.Session.Services.Prefs.Flush();
                return Fail(line, f.Message);
            }
        }

        host.Session.QuitAndSettle(() => host.Frame(EngineHost.DefaultStep), SettleLimit);
        return 0;
    }

    private bool Stopped => StopRequested?.Invoke() == true;

    private int Fail(ScriptLine line, string message)
    {
        report.WriteLine($"{scriptName}:{line.Number}: {line.Text}");
        report.WriteLine($"  {message}");
        return 1;
    }

    // The syntax of every line, before the script starts.
    private static void Check(ScriptLine line)
    {
        var command = line.Word("command");
        if (!Commands.Contains(command))
        {
            throw new ScriptFailure($"unknown command '{command}'");
        }

        if (PointerCommands.Names.Contains(command))
        {
            PointerCommands.Check(command, line);
            return;
        }

        switch (command)
        {
            case "key":
                var key = line.Word("key name");
                if (key is not ("back" or "roll" or "strip" or "save" or "copy") && !IsCardKey(key))
                {
                    throw new ScriptFailure($"unknown key '{key}' (known: back, undo, redo, roll, strip, save, copy)");
                }

                line.End();
                break;
            case "drop":
                Require(line.Rest().Length > 0, "drop needs a file name");
                break;
            case "wait":
                if (line.Float("seconds") < 0)
                {
                    throw new ScriptFailure("cannot wait a negative time");
                }

                line.End();
                break;
            case "pref":
                line.Word("key");
                var kind = line.Word("int or float");
                var v = line.Word("value");
                if (kind is not ("int" or "float") || ScriptValues.Convert(v, kind == "int" ? typeof(int) : typeof(float)) is null)
                {
                    throw new ScriptFailure($"pref takes KEY int|float VALUE, and '{kind} {v}' is not one");
                }

                line.End();
                break;
            case "expect":
                Expectations.Check(line);
                break;
            default:
                line.Word("path");
                break;
        }
    }

    private void Execute(ScriptLine line)
    {
        var command = line.Word("command");
        if (PointerCommands.Names.Contains(command))
        {
            pointer.Execute(command, line);
            return;
        }

        switch (command)
        {
            case "call":
                Call(line);
                break;
            case "slide":
                Slide(line);
                break;
            case "type":
                TypeInto(line);
                break;
            case "key":
                Key(line.Word("key name"));
                break;
            case "drop":
                Drop(line.Rest());
                break;
            case "wait":
                Wait(line.Float("seconds"));
                break;
            case "pref":
                Pref(line);
                break;
            case "shot":
                var shot = line.Rest();
                Require(shot.Length > 0, "shot needs a file name");
                host.Shot(Path.GetFullPath(shot));
                break;
            case "dump":
                var dump = line.Rest();
                Require(dump.Length > 0, "dump needs a file name");
                AtomicFile.WriteAllBytes(Path.GetFullPath(dump), SceneDump.Write(world, host.Session.Platform.Toasts, ScreenReport.Of(host.Session)));
                break;
            case "expect":
                new Expectations(host.Session, query).Run(line);
                break;
        }
    }

    private void Call(ScriptLine line)
    {
        var path = line.Word("path");
        var member = line.Word("Component.Method");
        var dot = member.IndexOf('.', StringComparison.Ordinal);
        Require(dot > 0 && dot < member.Length - 1, $"'{member}' is not Component.Method");
        var componentName = member[..dot];
        var methodName = member[(dot + 1)..];
        var component = SceneQuery.Component(query.Object(path, componentName), componentName);
        var arg = line.Rest();
        var hasArg = arg.Length > 0;

        var methods = component.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == methodName && !m.IsGenericMethodDefinition)
            .ToList();
        Require(methods.Count > 0, $"{componentName} has no public method '{methodName}'");
        var none = methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        var ones = methods.Where(m => m.GetParameters() is [var p] && ScriptValues.IsArgumentType(p.ParameterType))
            .OrderBy(m => m.GetParameters()[0].ParameterType == typeof(string)) // a typed overload before the text one
            .ToList();

        MethodInfo? chosen = null;
        object?[] args = [];
        if (!hasArg && none is not null)
        {
            chosen = none;
        }
        else
        {
            foreach (var m in ones)
            {
                if (ScriptValues.Convert(arg, m.GetParameters()[0].ParameterType) is { } value)
                {
                    chosen = m;
                    args = [value];
                    break;
                }
            }
        }

        if (chosen is null)
        {
            var forms = string.Join(", ", methods.Select(m => $"{methodName}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})"));
            throw new ScriptFailure(hasArg
                ? $"no {componentName}.{methodName} takes '{arg}' (there is {forms})"
                : $"{componentName}.{methodName} needs an argument (there is {forms})");
        }

        try
        {
            chosen.Invoke(component, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            throw new ScriptFailure($"{componentName}.{methodName} failed: {inner.GetType().Name}: {inner.Message}");
        }
    }

    private void Slide(ScriptLine line)
    {
        var o = query.Object(line.Word("path"), nameof(Slider));
        var value = line.Float("value");
        line.End();
        var slider = o.GetComponent<Slider>() ?? throw new ScriptFailure($"'{o.Path}' has no Slider");
        Require(o.ActiveInHierarchy, $"'{o.Path}' is not shown, so it cannot be slid");
        host.Ui.Slide(slider, value);
    }

    private void TypeInto(ScriptLine line)
    {
        var o = query.Object(line.Word("path"), nameof(InputField));
        var text = line.Rest();
        var field = o.GetComponent<InputField>() ?? throw new ScriptFailure($"'{o.Path}' has no InputField");
        Require(o.ActiveInHierarchy, $"'{o.Path}' is not shown, so nothing can be typed into it");
        host.Ui.Type(field, text);
    }

    // Back and the history's shortcuts are seen by a frame; the roll keys (R and Shift+R), the save (Ctrl+S) and
    // the copy (Ctrl+C) act at once, as the window's key handling does.
    private void Key(string key)
    {
        switch (key)
        {
            case "back":
                host.Session.PressBack();
                Frame(EngineHost.DefaultStep);
                break;
            case "roll" or "strip":
                host.Ui.RollKey(shift: key == "strip");
                break;
            case "save":
                host.Ui.ClickShortcut("SavePNG");
                break;
            case "copy":
                host.Ui.CopyShortcut();
                break;
            default:
                PressCardKey(key);
                Frame(EngineHost.DefaultStep);
                break;
        }
    }

    private void Pref(ScriptLine line)
    {
        var key = line.Word("key");
        var kind = line.Word("int or float");
        var value = line.Word("value");
        if (kind == "int")
        {
            world.Prefs.SetInt(key, (int)ScriptValues.Convert(value, typeof(int))!);
        }
        else
        {
            world.Prefs.SetFloat(key, (float)ScriptValues.Convert(value, typeof(float))!);
        }
    }

    private void Wait(double seconds)
    {
        var remaining = seconds;
        while (remaining > 1e-9 && !Stopped)
        {
            var dt = Math.Min(EngineHost.DefaultStep, remaining);
            Frame(dt);
            remaining -= dt;
        }
    }

    // Once the app has ended no more frames run; the lines after may still look at what it left.
    private void Frame(double dt)
    {
        if (!world.App.QuitRequested)
        {
            host.Frame(dt);
        }
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new ScriptFailure(message);
        }
    }
}
