/*
 * Writes each life-cycle call as "name.step" to one static list, so a test can compare the order
 * of calls across several objects. A hook runs inside the step that fires it, after that step's
 * line is written, so a test can act on the object in the middle of the call.
 */
using System.Collections;

namespace Quorvex.Engine.Tests.Objects;

/// <summary>A behaviour that writes its life cycle to one shared journal and runs a hook at each step.</summary>
internal class Probe : Behaviour
{
    public static readonly List<string> Journal = [];

    public Action<Probe>? OnAwake, OnDisabled, OnDestroyed, OnUpdate;

    protected internal override void Awake()
    {
        // What the hook sets off lands between this line and the "end" line, which shows what ran
        // while Awake was still open.
        Journal.Add($"{Name}.Awake");
        OnAwake?.Invoke(this);
        Journal.Add($"{Name}.Awake end");
    }

    protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Name}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{Name}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable()
    {
        Journal.Add($"{Name}.OnDisable");
        OnDisabled?.Invoke(this);
    }

    protected internal override void OnDestroy()
    {
        Journal.Add($"{Name}.OnDestroy");
        OnDestroyed?.Invoke(this);
    }

    public void Ping() => Journal.Add($"{Name}.Ping");

    public IEnumerator Ticks()
    {
        // Has no end of its own: each step adds one line, until the caller stops stepping it.
        while (true)
        {
            Journal.Add($"{Name}.tick");
            yield return null;
        }
    }
}
