namespace Vorn.Engine;

/// <summary>The game can't run. The message is the one line that the player is shown, and that the log keeps.</summary>
public class StartupException(string message, Exception? cause = null)
    : Exception(message.ReplaceLineEndings(" "), cause);
