/*
 * Walks from the test binaries' folder up through each parent to the root and returns the first
 * tests/scripts file of the given name, or throws when no level has it.
 */
namespace Lumadrift.Desktop.Tests;

/// <summary>Finds the repository's scripts in tests/scripts from wherever the tests run.</summary>
internal static class ScriptFiles
{
    public static string Find(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "tests", "scripts", name);
            if (File.Exists(file))
            {
                return file;
            }
        }

        throw new FileNotFoundException($"tests/scripts/{name} not found above {AppContext.BaseDirectory}");
    }
}
