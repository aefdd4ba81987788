namespace Quorvane.Desktop;

/// <summary>A command-line value the host refuses; its message is the one line the player sees before exit status 2.</summary>
public sealed class BadOptionException(string option, string wrong, string accepted)
    : ArgumentException($"{option}: {wrong} ({accepted})");
