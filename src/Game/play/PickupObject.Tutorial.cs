/*
 * Plays a pick-up without the player's finger, raising the same signals and ending in the same
 * placement check as a real one. CheckTutorial starts a delayed jump, and FinishTutorial runs when
 * it completes.
 */
namespace PutAway.Game;

public sealed partial class PickupObject
{
    private const float TutorialJumpHeight = 0.5f;
    private const float TutorialJumpTime = 1f;
    private const float TutorialDelay = 1f;

    /// <summary>Shows the player where a tutorial object goes: it is picked up, jumps to its first position and is put down.</summary>
    public void CheckTutorial()
    {
        if (!TutorialItem || correctPositions.Count == 0 || !correctPositions[0].Exists()) return;
        // Kinematic keeps gravity from pulling the object during the delay and jump;
        // FinishTutorial makes it dynamic again.
        if (_rigidbody.Exists()) _rigidbody.bodyType = BodyMode.Kinematic;
        if (animator.Exists()) animator.SetTrigger("Up");
        IsPickedUp = true;
        _wasTouched = true;
        OnObjectPickedUp.Raise(this);
        var target = correctPositions[0].Position;
        _objectTransform.JumpTo(new Vector3(target.X, target.Y, 0f), TutorialJumpHeight, 1, TutorialJumpTime)
            .SetDelay(TutorialDelay)
            .OnComplete(FinishTutorial);
    }

    private void FinishTutorial()
    {
        if (_rigidbody.Exists()) _rigidbody.bodyType = BodyMode.Dynamic;
        IsPickedUp = false;
        if (animator.Exists()) animator.SetTrigger("Down");
        // Placement is still decided by reach, not assumed from the jump.
        CheckCorrectPosition(true);
    }
}
