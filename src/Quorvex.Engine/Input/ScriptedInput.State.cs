/*
 * Turns queued steps into held input state and copies that state into a snapshot. Each Read zeroes
 * the wheel, drops touches cancelled in the previous read, applies one queued frame's steps in
 * order, then writes the result. Keys, buttons, pointer and touches persist between reads, so a
 * frame without steps repeats them. UsesTouches decides whether finger steps edit the touch list
 * or the button bits.
 */
namespace Quorvex.Engine;

public sealed partial class ScriptedInput
{
    private enum StepKind
    {
        Press,
        Move,
        Release,
        Cancel,
        MoveMouse,
        Scroll,
        KeyDown,
        KeyUp,
    }

    /// <summary>
    /// Fields are shared between kinds: Finger carries the key index for KeyDown and KeyUp, and
    /// Position carries the wheel delta for Scroll.
    /// </summary>
    private readonly record struct Step(StepKind Kind, int Finger, Vector2 Position);

    private void Apply(Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Press when UsesTouches:
            case StepKind.Move when UsesTouches:
                SetTouch(step.Finger, step.Position, step.Kind == StepKind.Press);
                break;
            case StepKind.Press:
                _mouse = step.Position;
                _buttons |= ButtonBit(step.Finger);
                break;
            case StepKind.Move:
            case StepKind.MoveMouse:
                _mouse = step.Position;
                break;
            case StepKind.Release when UsesTouches:
                // Releasing a finger that is not down does nothing.
                if (TouchIndex(step.Finger) is var released and >= 0)
                    _touches.RemoveAt(released);
                break;
            case StepKind.Release:
                _buttons &= ~ButtonBit(step.Finger);
                break;
            case StepKind.Cancel when UsesTouches:
                int index = TouchIndex(step.Finger);
                // Only flagged here, so this frame's Write still reports the touch; the next Read
                // removes it.
                if (index >= 0)
                    _touches[index] = _touches[index] with { Canceled = true };
                break;
            case StepKind.Cancel:
                _buttons &= ~ButtonBit(step.Finger);
                break;
            case StepKind.Scroll:
                // Adds up, so two scrolls of (0, 1) in one frame report (0, 2).
                _scroll += step.Position;
                break;
            case StepKind.KeyDown:
                _keys[step.Finger] = true;
                break;
            case StepKind.KeyUp:
                _keys[step.Finger] = false;
                break;
        }
    }

    private void SetTouch(int finger, Vector2 position, bool press)
    {
        int index = TouchIndex(finger);
        if (index >= 0)
            _touches[index] = new TouchPoint(finger, position);
        else if (press)
            _touches.Add(new TouchPoint(finger, position));
        else
            throw new InvalidOperationException($"Finger {finger} moved without being pressed.");
    }

    // a loop, not FindIndex with a lambda: the lambda would capture the finger and allocate on every step
    private int TouchIndex(int finger)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id == finger)
                return i;
        }
        return -1;
    }

    private void DropCanceled()
    {
        // Backwards, so a removal shifts only entries already checked.
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].Canceled)
                _touches.RemoveAt(i);
        }
    }

    private void Write(InputSnapshot snapshot)
    {
        // Only held keys are set and none cleared, so a release shows only if the snapshot arrives
        // without them.
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i])
                snapshot.SetKey((Key)i);
        }
        snapshot.MousePosition = _mouse;
        for (int b = 0; b < InputSnapshot.MouseButtonCount; b++)
        {
            if ((_buttons & (1 << b)) != 0)
                snapshot.SetMouseButton(b);
        }
        snapshot.Scroll = _scroll;
        for (int i = 0; i < _touches.Count; i++)
            snapshot.AddTouch(_touches[i].Id, _touches[i].Position, _touches[i].Canceled);
    }

    private static int ButtonBit(int finger)
    {
        // C# masks an int shift count to five bits, so unchecked, finger 33 would alias button 1.
        // The throw comes when the frame is read, not when the step is queued.
        ArgumentOutOfRangeException.ThrowIfNegative(finger);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(finger, InputSnapshot.MouseButtonCount);
        return 1 << finger;
    }
}
