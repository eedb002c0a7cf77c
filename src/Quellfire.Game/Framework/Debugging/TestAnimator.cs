/*
 * Polls the keyboard on each update and turns key presses into animator parameters. Movement keys
 * go through a table and SetMove, the digits 1 to 3 choose the gun type, and space fires.
 */
namespace Quellfire.Game;

/// <summary>A probe that drives a character's animator from the keyboard.</summary>
public sealed class TestAnimator : Component
{
    public required Animator Animator;

    private const int Forward = 1;
    private const int GunTypes = 3;

    private static readonly (Key Key, bool Runs, int Direction)[] Moves =
        [(Key.W, false, Forward), (Key.Q, true, Forward), (Key.S, false, 2), (Key.A, false, 3), (Key.D, false, 4)];

    protected override void OnUpdate()
    {
        // Rows are handled in order and the last write wins: pressing W while releasing S in one
        // frame ends in standing still.
        foreach (var (key, runs, direction) in Moves)
        {
            if (Input.WasPressed(key))
            {
                SetMove(runs, walks: true, direction);
            }
            else if (Input.WasReleased(key))
            {
                SetMove(runs: false, walks: false, Forward);
            }
        }

        for (var gunType = 1; gunType <= GunTypes; gunType++)
        {
            // Adds to the key code, so gun type 2 reads Digit2; this needs the digit keys to be
            // consecutive.
            if (Input.WasPressed(Key.Digit0 + gunType) && Animator.GetInt("GunType") != gunType)
            {
                Animator.SetInt("GunType", gunType);
            }
        }

        if (Input.WasPressed(Key.Space))
        {
            Animator.SetTrigger("Fire");
        }
    }

    private void SetMove(bool runs, bool walks, int direction)
    {
        Animator.SetBool("Run", runs);
        Animator.SetBool("Walk", walks);
        Animator.SetBool("Falling", false);
        Animator.SetInt("Direction", direction);
    }
}
