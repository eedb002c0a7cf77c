namespace Quellfire.Playtest;

// PENDING
public static class Sight
{
    public static IEnumerable<(string PlainText, int Pending)> Labels() => [];
}
