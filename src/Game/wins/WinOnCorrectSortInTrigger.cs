namespace PutAway.Game;

/// <summary>
/// Won when every trigger area holds exactly the objects of one of the given groups. Checked on each put-down;
/// the sound marks only the put-down of a grouped object that completes the sorting.
/// </summary>
public sealed class WinOnCorrectSortInTrigger : WinCondition
{
    public SortTrigger[] sortTriggers = [];
    public ObjectCollection[] objectCollections = [];
    public PickupObject[] additionalObjects = [];
    public bool lateSubscribe;
    public SoundSourceSwapSounds? correctSoundSource;

    protected override void OnFirstEnabled() => StartRoutine(Subscribe());

    private IEnumerator<Wait> Subscribe()
    {
        // Objects moved into place at start are inside their triggers only after a physics step.
        if (lateSubscribe) yield return Wait.NextFrame;
        foreach (var g in objectCollections) g.AddListenerOnDown(o => Check(o, true));
        foreach (var o in additionalObjects)
            if (o.Exists()) o.OnObjectPickDown.AddListener(p => Check(p, false));
    }

    private void Check(PickupObject put, bool withSound)
    {
        foreach (var t in sortTriggers)
        {
            if (!t.Exists()) continue;
            if (!AnyGroupMatches(t.ObjectsInTrigger))
            {
                WinConditionPass = false;
                return;
            }
        }
        if (withSound && InAnyGroup(put) && correctSoundSource.Exists()) correctSoundSource.PlaySound();
        Win();
    }

    private bool AnyGroupMatches(List<PickupObject> inside)
    {
        foreach (var g in objectCollections)
            if (PickupSets.SetEqual(g.objects, inside)) return true;
        return false;
    }

    private bool InAnyGroup(PickupObject o)
    {
        foreach (var g in objectCollections)
            if (PickupSets.Contains(g.objects, o)) return true;
        return false;
    }
}
