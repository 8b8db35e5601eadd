public sealed partial class Manager_Scene
{
    /// <summary>Moves to the next sequence that is not a completed tutorial, recording the one just finished.</summary>
    private void SetNextSequence()
    {
        if (_currentSequence is { isTutorial: true } finished && !_completedTutorialSequenceNames.Contains(finished._sequenceName))
        {
            _completedTutorialSequenceNames.Add(finished._sequenceName);
            SaveCompletedTutorials();
        }
        int start = _currentSequenceIndex, count = _sceneSequences.Count;
        // one full pass at most: when every sequence is a completed tutorial there is nothing left to pick
        for (int step = 1; step <= count; step++)
        {
            int candidate = (start + step) % count;
            if (!IsCompletedTutorial(_sceneSequences[candidate]))
            {
                _currentSequenceIndex = candidate;
                SetCurrentSequence();
                return;
            }
        }
        Log.Error($"Every scene sequence is a completed tutorial; staying on sequence '{_sceneSequences[start]._sequenceName}'.", this);
        _currentSequenceIndex = start;
        SetCurrentSequence();
    }

    private bool IsCompletedTutorial(SceneSequence sequence)
        => sequence.isTutorial && _completedTutorialSequenceNames.Contains(sequence._sequenceName);
}
