/// <summary>Plays clips of the legacy animation on this object: politely (after what plays) or at once.</summary>
public sealed class Behaviour_LegacyAnimationController : Behaviour
{
    private LegacyAnimation? _animation;

    private LegacyAnimation? Animation
    {
        get
        {
            _animation ??= GetComponent<LegacyAnimation>();
            if (_animation is null)
                Log.Warning("Behaviour_LegacyAnimationController: no LegacyAnimation on this object.", this);
            return _animation;
        }
    }

    /// <summary>Plays the default clip unless something is playing.</summary>
    public void Play()
    {
        if (Animation is { } a && !a.IsPlaying())
            a.Play();
    }

    /// <summary>Queues the named clip after the current one, or plays it now when nothing plays.</summary>
    public void PlayFromName(string? animClipName)
    {
        if (Animation is not { } a || !HasName(animClipName))
            return;
        if (a.IsPlaying())
            a.PlayQueued(animClipName);
        else
            a.Play(animClipName);
    }

    public void ForcePlay() => Animation?.Play();

    public void ForcePlayFromName(string? animClipName)
    {
        if (Animation is { } a && HasName(animClipName))
            a.Play(animClipName);
    }

    // the animation component throws on a null name; an authored call without one logs and returns
    private bool HasName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? animClipName)
    {
        if (animClipName is not null)
            return true;
        Log.Error("No clip name given to play.", this);
        return false;
    }
}
