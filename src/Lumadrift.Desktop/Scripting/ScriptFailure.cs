namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// A script line that could not be carried out (unknown command, path, component or member; bad argument)
/// or an expectation that did not hold. Either ends the script with exit code 1.
/// </summary>
public sealed class ScriptFailure(string message) : Exception(message);
