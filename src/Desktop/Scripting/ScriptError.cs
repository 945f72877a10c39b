namespace TightSpot.Desktop;

/// <summary>A script command that cannot be carried out; the runner reports it with the line and goes on.</summary>
internal sealed class ScriptError(string message) : Exception(message);
