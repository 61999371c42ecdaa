namespace Stage;

/// <summary>The game cannot start. The message is a sentence for the player; the host shows it and exits.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
