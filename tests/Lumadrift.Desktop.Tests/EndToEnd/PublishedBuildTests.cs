/*
 * Publishes the Linux archive into a temporary folder, unpacks it, checks its files and starts the
 * program headless with a one-line script. Each step goes through Run, which starts a process and
 * gives back its exit code and output, and the next step needs the files the last one left. Only
 * the final start hides the installed .NET; publishing itself still needs it. The folder holds
 * everything made on the way and is deleted at the end, also after a failed assertion.
 */
using System.Diagnostics;

namespace Lumadrift.Desktop.Tests.EndToEnd;

/// <summary>
/// The Linux archive that tools/publish.sh makes, unpacked and started as a user would: without the .NET SDK
/// on PATH and without DOTNET_ROOT, so the runtime and Raylib inside the single file are what runs.
/// </summary>
public sealed class PublishedBuildTests
{
    [Fact]
    public void TheLinuxArchiveRunsHeadlessWithoutTheSdk()
    {
        Assert.True(OperatingSystem.IsLinux(), "the published build is checked on Linux, where the tests run");
        var folder = Directory.CreateTempSubdirectory("lumadrift-publish-").FullName;
        try
        {
            var (published, publishOutput) = Run("bash", [Path.Combine(RepositoryRoot(), "tools", "publish.sh"), "--out", folder, "linux-x64"], TimeSpan.FromMinutes(5));
            Assert.True(published == 0, "publishing failed:\n" + publishOutput);

            var unpacked = Path.Combine(folder, "unpacked");
            Directory.CreateDirectory(unpacked);
            var (untarred, tarOutput) = Run("tar", ["-xzf", Path.Combine(folder, "lumadrift-linux-x64.tar.gz"), "-C", unpacked], TimeSpan.FromMinutes(1));
            Assert.True(untarred == 0, tarOutput);
            var app = Path.Combine(unpacked, "lumadrift");
            // Checked before the start, so that a file left out of the archive is named in the
            // failure.
            foreach (var file in new[] { "lumadrift", "fonts/Galmuri11.ttf", "fonts/Galmuri-LICENSE.txt", "lumadrift.desktop", "lumadrift.png", "install.sh" })
            {
                Assert.True(File.Exists(Path.Combine(app, file)), $"the archive lacks {file}");
            }

            var script = Path.Combine(folder, "one-line.txt");
            File.WriteAllText(script, "expect shown StartPage\n");
            var (exit, output) = Run(Path.Combine(app, "lumadrift"), [
                "--headless", "--script", script, "--seed", "1",
                "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"),
            ], TimeSpan.FromMinutes(1), withoutSdk: folder);
            Assert.True(exit == 0, $"exit {exit}\n{output}");
            // The output must name the seed given on the command line, which shows that the option
            // reached the program.
            Assert.Contains("seed 1", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs a program to its end or to the limit. A timeout gives exit code -1 with the output so
    /// far, so callers only compare with 0. A folder in withoutSdk hides the installed .NET from
    /// the child and receives the files its bundle extracts.
    /// </summary>
    private static (int Exit, string Output) Run(string program, string[] args, TimeSpan limit, string? withoutSdk = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (withoutSdk is not null)
        {
            // Nothing of the installed .NET can be found: no dotnet on PATH, no DOTNET_* settings from this run.
            foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
            {
                // The names were copied with ToList first, because the dictionary they come from
                // changes here.
                start.Environment.Remove(name);
            }

            // Leaves out each PATH folder that holds a dotnet file and keeps the rest, so ordinary
            // system tools can still be found.
            start.Environment["PATH"] = string.Join(
                Path.PathSeparator,
                (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
                    .Where(dir => dir.Length > 0 && !File.Exists(Path.Combine(dir, "dotnet"))));
            // Set after the loop above, which would have removed it for its DOTNET_ prefix.
            // Extraction goes into the test's folder and is deleted with it.
            start.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = Path.Combine(withoutSdk, "extracted");
        }

        using var p = Process.Start(start)!;
        // A child that reads its input sees the end at once instead of waiting for it.
        p.StandardInput.Close();
        // Both streams are read while the child runs; if they were read only after the wait, a
        // full pipe could block it until the limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            // Children are ended too, since one that kept the pipes open would hold up the reading
            // of the results below.
            p.Kill(entireProcessTree: true);
            return (-1, $"{program} did not end within {limit.TotalMinutes:0} min\n{stdout.Result}\n{stderr.Result}");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a parent contains the publish script, so the
        // depth of the build folder does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "publish.sh")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"tools/publish.sh not found above {AppContext.BaseDirectory}");
    }
}
