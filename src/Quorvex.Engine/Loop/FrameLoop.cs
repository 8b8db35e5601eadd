namespace Quorvex.Engine;

/// <summary>
/// The frame, written once. The window loop and the headless loop both call <see cref="RunFrame"/>.
/// </summary>
public sealed class FrameLoop
{
    private const int UpdateSlot = 0, FixedUpdateSlot = 1, LateUpdateSlot = 2, GuiSlot = 3;

    private readonly EngineHost _engine;
    private readonly ListSlotTable _slots;
    private readonly BehaviourList _update;
    private readonly BehaviourList _fixedUpdate;
    private readonly BehaviourList _lateUpdate;
    private readonly BehaviourList _gui;
    private readonly BehaviourList[] _lists;
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startNextFrame = [];
    private List<Behaviour> _awakeQueue = [];
    private readonly Stack<List<Behaviour>> _spareAwakeQueues = new();
    private int _awakeDeferral;
    private float _accumulator;

    internal FrameLoop(EngineHost engine)
    {
        _engine = engine;
        _slots = new ListSlotTable();
        _update = new BehaviourList(UpdateSlot, _slots);
        _fixedUpdate = new BehaviourList(FixedUpdateSlot, _slots);
        _lateUpdate = new BehaviourList(LateUpdateSlot, _slots);
        _gui = new BehaviourList(GuiSlot, _slots);
        _lists = [_update, _fixedUpdate, _lateUpdate, _gui];
    }

    internal Destruction Destruction { get; } = new();

    public int UpdatingCount => _update.Count;

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        InFrame = true;
        try
        {
            AdvanceTime(unscaledDeltaTime);
            AdsRuntime.Of(_engine)?.AdvanceFrame(Time.UnscaledDeltaTime);
            PollInput();            // 1
            StartNewComponents();   // 2
            StepPhysics();          // 3
            Update();               // 4
            LateUpdate();           // 5
            Draw();                 // 6
            EndFrame();             // 7
        }
        finally
        {
            // a throw that escapes the frame (the presentation, say) must not leave loads waiting for a frame end
            InFrame = false;
        }
        if (QuitWhenFrameEnds)
            _engine.Quit();
    }

    /// <summary>Set by <see cref="EngineHost.Quit"/> during a frame: the engine stops once the frame ends.</summary>
    internal bool QuitWhenFrameEnds { get; set; }

    /// <summary>True while a frame runs; structural changes asked for then wait for the frame's end.</summary>
    internal bool InFrame { get; private set; }

    private void AdvanceTime(float unscaled)
    {
        unscaled = Math.Clamp(unscaled, 0f, Time.MaxFrameTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = unscaled * Time.TimeScale;
        Time.SmoothDeltaTime = Time.FrameCount == 1 ? Time.DeltaTime : Time.SmoothDeltaTime + (Time.DeltaTime - Time.SmoothDeltaTime) * 0.2f;
        Time.TimeSinceStart += Time.DeltaTime;
        Time.RealTimeSinceStart += unscaled;
    }

    private void PollInput()
    {
        _engine.Input.Poll();
        UiSystem.Current.OnInputPolled();
        PointerDispatch.Run();
    }

    private void StartNewComponents()
    {
        FlushAwake();
        // Start may enable more behaviours; they start in this same pass
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            if (b.Started || !b.Live)
                continue;
            // destroyed before its first frame (a copy removing itself in Awake) it never starts; but its tree's
            // destruction is only pending, and it may yet be moved out of that tree before the frame ends
            if (IsDestroyPending(b))
            {
                _startNextFrame.Add(b);
                continue;
            }
            b.Started = true;
            MarkStarted(b);
            if (b.Overrides.Has(LifecycleMask.Start))
                Lifecycle.Call(b, static x => x.Start(), "Start");
        }
        _startQueue.Clear();
        foreach (var b in _startNextFrame)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
        _startNextFrame.Clear();
    }

    private static bool IsDestroyPending(Behaviour b)
    {
        if (b.IsDestroyPending)
            return true;
        for (var t = b.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.IsDestroyPending)
                return true;
        }
        return false;
    }

    private void StepPhysics()
    {
        _accumulator += Time.DeltaTime;
        int steps = 0;
        var frameDelta = Time.DeltaTime;
        Time.InFixedStep = true;
        while (_accumulator >= Time.FixedDeltaTime && steps < Time.MaxStepsPerFrame)
        {
            _accumulator -= Time.FixedDeltaTime;
            steps++;
            Time.DeltaTime = Time.FixedDeltaTime;
            _fixedUpdate.Walk(static b => b.FixedUpdate(), "FixedUpdate");
            _engine.Scheduler.RunPhysicsStep();
            _engine.Physics.Step(Time.FixedDeltaTime);
            _engine.Physics.DispatchCallbacks();
            Time.FixedTime += Time.FixedDeltaTime;
        }
        // the backlog beyond the cap is dropped, so a slow frame never spirals
        if (steps == Time.MaxStepsPerFrame)
            _accumulator = MathF.Min(_accumulator, Time.FixedDeltaTime);
        Time.InFixedStep = false;
        Time.DeltaTime = frameDelta;
    }

    private void Update()
    {
        _update.WalkUpdate();
        _engine.Scheduler.RunFrame();
        AdsRuntime.Of(_engine)?.Settle();
        _engine.MainThread.RunPending();
        _engine.Scenes.AdvanceLoads();
    }

    private void LateUpdate()
    {
        _lateUpdate.Walk(static b => b.LateUpdate(), "LateUpdate");
        _engine.Rendering.LateFrame();
    }

    private void Draw()
    {
        // OnGui runs headless too: immediate-mode labels are recorded, and the presentation draws them
        _engine.Gui.BeginFrame();
        _gui.Walk(static b => b.OnGui(), "OnGui");
        _engine.Presentation?.Draw();
    }

    private void EndFrame()
    {
        _engine.Scheduler.RunEndOfFrame();
        Destruction.PromoteDue();
        Destruction.Apply();
        _engine.Scenes.ApplyPendingLoad();
        // what the new scene's Awake destroyed (a second copy of a kept object) goes before it can start
        Destruction.Apply();
        _engine.Preferences.FlushIfChanged();
    }

    internal bool AwakeDeferred => _awakeDeferral > 0;

    /// <summary>Holds back Awake while a scene or a copy is being built, so authored values are in place first.</summary>
    internal void BeginDeferAwake() => _awakeDeferral++;

    internal void EndDeferAwake()
    {
        if (--_awakeDeferral == 0)
            FlushAwake();
    }

    internal void DeferAwake(Behaviour behaviour) => _awakeQueue.Add(behaviour);

    private void FlushAwake()
    {
        if (_awakeDeferral > 0 || _awakeQueue.Count == 0)
            return;
        // an Awake may copy a template: that copy's batch is flushed inside it, without replaying this one
        var batch = _awakeQueue;
        _awakeQueue = _spareAwakeQueues.Count > 0 ? _spareAwakeQueues.Pop() : [];
        for (int i = 0; i < batch.Count; i++)
            Lifecycle.Refresh(batch[i]);
        batch.Clear();
        _spareAwakeQueues.Push(batch);
    }

    internal void QueueStart(Behaviour behaviour) => _startQueue.Add(behaviour);

    internal void Register(Behaviour behaviour)
    {
        var o = behaviour.Overrides;
        if (o.Has(LifecycleMask.Contacts))
            _engine.Physics.CountContactListener(behaviour.SceneObject, +1);
        if ((o & PerFrameCalls) == 0)
            return;
        if (behaviour.Registration < 0)
            behaviour.Registration = _slots.Rent();
        if (o.Has(LifecycleMask.Update)) _update.Add(behaviour);
        if (o.Has(LifecycleMask.FixedUpdate)) _fixedUpdate.Add(behaviour);
        if (o.Has(LifecycleMask.LateUpdate)) _lateUpdate.Add(behaviour);
        if (o.Has(LifecycleMask.OnGui)) _gui.Add(behaviour);
    }

    private const LifecycleMask PerFrameCalls = LifecycleMask.Update | LifecycleMask.FixedUpdate | LifecycleMask.LateUpdate | LifecycleMask.OnGui;

    private void MarkStarted(Behaviour behaviour)
    {
        if (behaviour.Registration < 0)
            return;
        foreach (var list in _lists)
            list.MarkStarted(behaviour);
    }

    internal void Unregister(Behaviour behaviour)
    {
        if (behaviour.Overrides.Has(LifecycleMask.Contacts))
            _engine.Physics.CountContactListener(behaviour.SceneObject, -1);
        if (behaviour.Registration < 0)
            return;
        foreach (var list in _lists)
            list.Remove(behaviour);
        _slots.Return(behaviour.Registration);
        behaviour.Registration = -1;
    }

    internal void Clear()
    {
        foreach (var list in _lists)
            list.Clear();
        _slots.Clear();
        _startQueue.Clear();
        _startNextFrame.Clear();
        _awakeQueue.Clear();
        _awakeDeferral = 0;
        _accumulator = 0f;
        Destruction.Clear();
    }
}
