/*
 * Drives an Animator through a GameHost, whose Step(n) runs n ticks of a sixtieth of a second, and
 * reads back the state, its normalized time and the events received. Make builds the usual object:
 * a Receiver beside an Animator with the states idle, standartCaseOpen and opened. Tests then add
 * states or parameters of their own, step the clock by a chosen number of ticks and compare with
 * figures worked out from the state lengths.
 */
namespace LaneRush.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own host
    /// and log, and Dispose ends that host.
    /// </summary>
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Events find these methods by name on the animated object, so renaming one means changing the
    /// string given to AddEvent. OnOpened notes the frame as well, which lets a test check the
    /// exact tick.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = new();
        public void OnOpened() => calls.Add("opened@" + Time.frameCount);
        public void Beat(int n) => calls.Add("beat" + n);
        public void Ping() => calls.Add("ping");
    }

    /// <summary>
    /// The order of the states matters: idle comes first and so is the default. Event times are in
    /// seconds, so 0.5 is the very end of the 0.5 s state, not its middle.
    /// </summary>
    private static (Animator, Receiver) Make(string name = "case")
    {
        var go = new GameObject(name);
        var r = go.AddComponent<Receiver>();
        var a = go.AddComponent<Animator>();
        a.AddState("idle", 1f, loop: true);
        a.AddState("standartCaseOpen", 0.5f).AddEvent(0.5f, "OnOpened").AddTransition("opened");
        a.AddState("opened", 1f, loop: true);
        return (a, r);
    }

    [Fact]
    public void Play_runs_a_state_to_its_end_and_the_state_info_tells_where_it_is()
    {
        var (a, r) = Make();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idle")); // the first state is the default
        a.Play("standartCaseOpen");
        // 15 ticks are 0.25 s, half of the 0.5 s state, so the normalized time is 0.5.
        _host.Step(15);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("standartCaseOpen") && info.IsName("Base Layer.standartCaseOpen"));
        Assert.Equal(0.5f, info.normalizedTime, 3);
        Assert.Equal(0.5f, info.length);

        a.Play("standartCaseOpen"); // already playing: goes on
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        int start = Time.frameCount;
        a.Play("standartCaseOpen", 0, 0f); // a given time restarts it
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // 30 ticks play the whole 0.5 s. The event sits on the last tick, where the state is also
        // left, and must still be called. A single entry in the list also shows that the
        // half-played first run called nothing.
        _host.Step(30);
        Assert.Equal(new[] { $"opened@{start + 30}" }, r.calls);
        Assert.Equal("opened", a.currentStateName); // the end took the transition out

        // An unknown name leaves the current state alone, and asking twice still gives one log
        // line.
        a.Play("nope");
        a.Play("nope");
        Assert.Equal("opened", a.currentStateName);
        Assert.Single(_host.Log, e => e.Message.Contains("'nope'"));
    }

    [Fact]
    public void Parameters_drive_transitions_and_triggers_are_used_up()
    {
        var (a, _) = Make();
        a.AddState("left", 0.3f);
        a.AddState("right", 0.3f);
        a.GetState("idle")!.AddTransition("left").WhenBool("left", true);
        a.GetState("idle")!.AddTransition("right").WhenTrigger("flip");
        // Both conditions must hold: speed above 5 and the state played to its end, which for 0.3
        // s is 18 ticks.
        a.GetState("left")!.AddTransition("idle").WhenFloatGreater("speed", 5f).AtExitTime(1f);
        a.AddAnyStateTransition("right").WhenInteger("mode", 3);

        a.SetBool("left", true);
        Assert.True(a.GetBool("left"));
        _host.Step();
        Assert.Equal("left", a.currentStateName);
        a.SetFloat("speed", 6f);
        _host.Step(10); // the float holds but the exit time is not reached
        Assert.Equal("left", a.currentStateName);
        // Cleared before the exit, or idle would lead straight back to left. The 10 ticks before
        // and the 10 now make 20, past the 18 needed.
        a.SetBool("left", false);
        _host.Step(10);
        Assert.Equal("idle", a.currentStateName);

        a.SetTrigger("flip");
        _host.Step();
        Assert.Equal("right", a.currentStateName);
        // Back in idle, where a trigger still set would flip to right again on the next tick.
        a.Play("idle");
        _host.Step();
        Assert.Equal("idle", a.currentStateName); // the trigger was used up

        a.SetInteger("mode", 3);
        Assert.Equal(3, a.GetInteger("mode"));
        _host.Step();
        Assert.Equal("right", a.currentStateName);
        _host.Step(30);
        Assert.Equal("right", a.currentStateName); // an any-state rule does not re-enter its own state
        Assert.Equal(0f, a.GetFloat("unknown"));
    }

    [Fact]
    public void Events_call_methods_by_name_every_loop_and_a_missing_receiver_is_one_log_line()
    {
        var (a, r) = Make();
        a.AddState("beat", 0.5f, loop: true).AddEvent(0f, "Beat", 1).AddEvent(0.25f, "Beat", 2).AddEvent(0.4f, "Nobody");
        a.Play("beat");
        // Each loop is 30 ticks. The event at 0 is called at the start of both loops, but the
        // start of a third, right at tick 60, is not in the list yet. Nobody is due in both loops
        // and is logged once.
        _host.Step(60); // two loops
        Assert.Equal(new[] { "beat1", "beat2", "beat1", "beat2" }, r.calls);
        Assert.Single(_host.Log, e => e.Message.Contains("'Nobody'"));
    }

    [Fact]
    public void Speed_enabled_and_update_mode_control_the_clock()
    {
        var (a, _) = Make();
        a.Play("opened");
        a.speed = 2f;
        // 15 ticks at double speed are 0.5 s of the 1 s state.
        _host.Step(15);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        a.enabled = false;
        _host.Step(15);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        a.enabled = true;
        // The explicit time is needed: opened is already playing, so a plain Play would go on from
        // 0.5.
        a.Play("opened", 0, 0f);
        a.speed = 1f;
        Time.timeScale = 0f;
        _host.Step(30);
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // Unscaled time still runs at a time scale of 0, so the same 30 ticks now count as 0.5 s.
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        _host.Step(30);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Switching_the_object_off_and_on_starts_over_in_the_default_state()
    {
        var (a, _) = Make();
        a.Play("opened");
        a.SetBool("left", true);
        // No tick runs between off, on and the checks, so the reset of state and parameters has to
        // show at once. With keepAnimatorStateOnDisable set, both survive the same switch.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Equal("idle", a.currentStateName);
        Assert.False(a.GetBool("left"));

        a.keepAnimatorStateOnDisable = true;
        a.Play("opened");
        a.SetBool("left", true);
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Equal("opened", a.currentStateName);
        Assert.True(a.GetBool("left"));
    }

    [Fact]
    public void Clones_play_on_their_own_and_animate_their_own_parts()
    {
        Resources.Register("Props/flag", () =>
        {
            var go = new GameObject("flag");
            new GameObject("cloth").transform.SetParent(go.transform, false);
            var an = go.AddComponent<Animator>();
            an.AddState("rest", 0f);
            // The callback is shared by the clones, so it must reach the cloth through the
            // animator it is handed. Using the captured go instead would swing the template's
            // cloth.
            an.AddState("flagAnimation", 1f, loop: true)
                .OnSample((anim, t) => anim.transform.Find("cloth")!.localEulerAngles = new Vector3(0f, 0f, 20f * Mathf.Sin(t * 2f * Mathf.PI)));
            return go;
        });
        var template = Resources.Load<GameObject>("Props/flag")!;
        var a = Object.Instantiate(template).GetComponent<Animator>()!;
        var b = Object.Instantiate(template).GetComponent<Animator>()!;
        a.Play("flagAnimation");
        a.SetBool("x", true);
        // 15 ticks are 0.25 of the 1 s loop, and 20 * sin(pi / 2) is 20 degrees. The other clone
        // and the template must stay at 0.
        _host.Step(15); // a quarter loop: full swing
        Assert.Equal(20f, a.transform.Find("cloth")!.localEulerAngles.z, 2);
        Assert.Equal(0f, b.transform.Find("cloth")!.localEulerAngles.z);
        Assert.Equal(0f, template.transform.Find("cloth")!.localEulerAngles.z);
        Assert.False(b.GetBool("x"));
        Assert.Equal("rest", b.currentStateName);
    }
}
