/*
 * Stores the flow's position and completed tutorials in the preferences, under keys prefixed with
 * _saveKEY. Start loads both before it picks a sequence; CompleteCurrentScene saves the position,
 * and SetNextSequence saves the tutorials when one is newly finished.
 */
using Quorvex;

public sealed partial class Manager_Scene
{
    private void SaveCurrentSequenceAndScene()
    {
        if (!canSaveLoadProgress)
            return;
        Preferences.SetInt(_saveKEY + SEQUENCE_INDEX_KEY, _currentSequenceIndex);
        Preferences.SetInt(_saveKEY + SEQUENCE_SCENE_INDEX_KEY, _currentSequenceSceneIndex);
    }

    private void LoadSavedSequenceAndScene()
    {
        if (!canSaveLoadProgress || !Useful.isSaveGameEnabled)
            return;
        // A missing key leaves the field at its authored value.
        if (Preferences.HasKey(_saveKEY + SEQUENCE_INDEX_KEY))
            _currentSequenceIndex = Preferences.GetInt(_saveKEY + SEQUENCE_INDEX_KEY);
        if (Preferences.HasKey(_saveKEY + SEQUENCE_SCENE_INDEX_KEY))
            _currentSequenceSceneIndex = Preferences.GetInt(_saveKEY + SEQUENCE_SCENE_INDEX_KEY);
        // Must run before SetCurrentSequence, which indexes the list with this position unchecked.
        KeepPositionInsideLists();
    }

    /// <summary>A position stored before the authored lists were shortened falls back to their start.</summary>
    private void KeepPositionInsideLists()
    {
        if (_sceneSequences.Count == 0)
            return;
        // With 3 sequences, a stored index of 3 falls back to 0. The scene index is reset too,
        // since it counted within another sequence.
        if (_currentSequenceIndex < 0 || _currentSequenceIndex >= _sceneSequences.Count)
        {
            Log.Warning($"Stored sequence index {_currentSequenceIndex} is outside the {_sceneSequences.Count} scene sequences; starting again at sequence 0.", this);
            _currentSequenceIndex = 0;
            _currentSequenceSceneIndex = 0;
        }
        var sequence = _sceneSequences[_currentSequenceIndex];
        if (_currentSequenceSceneIndex < 0 || _currentSequenceSceneIndex >= sequence.sceneNames.Count)
        {
            Log.Warning($"Stored scene index {_currentSequenceSceneIndex} is outside the {sequence.sceneNames.Count} scenes of sequence '{sequence._sequenceName}'; starting again at its first scene.", this);
            _currentSequenceSceneIndex = 0;
        }
    }

    private void SaveCompletedTutorials()
    {
        if (canRepeatTutorial)
            return;
        Preferences.SetStringList(_saveKEY + TUTORIAL_KEY, _completedTutorialSequenceNames);
    }

    /// <summary>
    /// Replaces the authored list rather than merging with it; an empty stored list leaves the
    /// authored names in place.
    /// </summary>
    private void LoadCompletedTutorials()
    {
        if (canRepeatTutorial || !Useful.isSaveGameEnabled)
            return;
        var stored = Preferences.GetStringList(_saveKEY + TUTORIAL_KEY);
        if (stored.Count > 0)
            _completedTutorialSequenceNames = stored;
    }
}
