/*
 * Answers a cash pickup with a routine that shows the cash object, tweens it from currentPoint to
 * movePoint, then writes the total to both labels and hides the object. Without a flying object no
 * routine runs, so the labels are not updated either.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Flies picked-up cash to the counter, which then shows the battle's new total.</summary>
public sealed class UICashEffect : BattlePanel
{
    private const float FlightSeconds = 1;
    /// <summary>
    /// Longer than the flight, so the counter changes 0.35 seconds after the cash arrives.
    /// </summary>
    private const float CountDelay = 1.35f;

    public readonly TED_CallMessage<Vector3, int> SocketO_PickupCash = new();

    /// <summary>What flies.</summary>
    public SceneObject? myAnimator;
    public required Label myCash;
    public required Label myCash2;
    public required SceneObject movePoint;
    public required SceneObject currentPoint;

    public void PickupCash(Vector3 position, int amount)
    {
        if (myAnimator is not null)
        {
            StartRoutine(Fly(myAnimator));
        }
    }

    protected override void OnEnable() => WhileEnabled.Answer(SocketO_PickupCash, from: PickupCash);

    private IEnumerator Fly(SceneObject cash)
    {
        cash.Active = true;
        cash.LocalPosition = currentPoint.LocalPosition;
        Tween.Move(cash, movePoint.Position, FlightSeconds);
        yield return Wait.Seconds(CountDelay);
        // Read after the wait, so the labels take the total as it stands now, not as it was at the
        // pickup.
        myCash.Text = myCash2.Text = $"{UIBattleMedalManager.Instance!.GetFarmCash()}";
        cash.Active = false;
    }
}
