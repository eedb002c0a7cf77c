namespace Quellfire.Playtest;

public sealed class Menu : Playtest
{
    public override string Summary => "x";

    protected override void Play()
    {
        StartAtHub();
        Step("hub");
        Seconds(3);
    }
}
