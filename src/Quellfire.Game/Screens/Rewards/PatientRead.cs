namespace Quellfire.Game;

/// <summary>A read without which a screen would stay empty: it is tried again a few times, with a pause.</summary>
public static class PatientRead
{
    public const int Attempts = 5;

    /// <summary>Longer than the second within which the data store refuses to read quests again.</summary>
    private const float PauseSeconds = 1.5f;

    /// <param name="accept">Takes a reply, and says whether it was of any use.</param>
    public static void ReadPatiently<T>(this Component screen, ScreenRequest request, Func<T?> read, Func<T?, bool> accept)
    {
        Try(request, Attempts);

        void Try(ScreenRequest way, int attemptsLeft) => way.Run(read, reply =>
        {
            if (!accept(reply) && attemptsLeft > 1)
            {
                screen.CallLater(() => Try(way.Quietly, attemptsLeft - 1), PauseSeconds);
            }
        });
    }
}
