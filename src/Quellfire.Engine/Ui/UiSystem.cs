namespace Quellfire.Engine;

/// <summary>Gives input and the interface their places in the frame, the first time that either is used.</summary>
internal static class UiSystem
{
    private static bool started;

    public static void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        Loop.On(FramePhase.Input, DeliverInput);
        Loop.On(FramePhase.Layout, UiTree.Refresh);
        Loop.Resetting += Input.Reset;
        Loop.Resetting += VirtualInput.Reset;
        Loop.Resetting += Pointers.Reset;
        Loop.Resetting += UiTree.Reset;
    }

    private static void DeliverInput()
    {
        Input.BeginFrame();
        Pointers.Dispatch();
        TextInput.Focused?.ReadKeys();
        KeyBinding.DispatchAll();
    }
}
