/*
 * Exercises the animator through whole frames of a Runtime. Each test builds clips and a
 * controller in code, attaches an animator to a small object tree, runs a fixed number of frames
 * and reads the resulting transform, state or event calls. Animated and Slide build the scene and
 * Run moves time on. xUnit creates a new instance of the class for each test case, so the runtime
 * in the field is not shared between cases and Dispose ends it. The two-thread test makes runtimes
 * of its own instead.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // One physics step a frame, in an exact binary fraction so step counts never drift.
    private const float Step = 0.125f;
    private readonly Runtime _runtime = new();

    public AnimatorTests() => _runtime.Clock.FixedDeltaTime = Step;

    public void Dispose() => _runtime.Dispose();

    private void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _runtime.RunFrame(Step);
        }
    }

    /// <summary>
    /// The child named Arm must exist for a clip that addresses a track by that name. Enabled is
    /// set before the component is added, so an animator meant to start disabled is not attached in
    /// an enabled state first.
    /// </summary>
    private (SceneObject Root, Animator Animator) Animated(AnimatorController controller, bool enabled = true)
    {
        var root = _runtime.CreateObject("Prop");
        _runtime.CreateObject("Arm", root);
        var animator = new Animator { Controller = controller, Enabled = enabled };
        root.AddComponent(animator);
        return (root, animator);
    }

    /// <summary>
    /// Track without a name addresses the animated object itself. With seconds at 0 both keys fall
    /// at time 0, which serves as a constant pose when from equals to.
    /// </summary>
    private static AnimationClip Slide(string name, Vector3 from, Vector3 to, float seconds, bool loop = false)
    {
        var clip = new AnimationClip(name, loop);
        clip.Track().Position(0f, from).Position(seconds, to);
        return clip;
    }

    /// <summary>
    /// The clip covers 2 units in 1 s, so 0.375 s gives 0.75 and half a pass gives 1, while the
    /// clip that does not loop stays at its last key, 2.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0.75f)]
    [InlineData(false, 20, 2f)]
    [InlineData(true, 20, 1f)]
    public void A_clip_moves_its_object_between_keys_and_loops_or_holds_its_end(bool loop, int steps, float expectedX)
    {
        var (root, _) = Animated(AnimatorController.Single(Slide("slide", Vector3.Zero, new Vector3(2f, 0f, 0f), 1f, loop)));

        Run(steps);

        // Step n samples n/8 s: 3 steps are 0.375 s in, 20 steps 2.5 s (looping, half way through the third pass).
        Assert.Equal(expectedX, root.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_turn_of_a_full_circle_goes_round_the_intended_way_and_a_child_track_moves_the_child()
    {
        var clip = new AnimationClip("spin", loop: true);
        // A full turn starts and ends in the same orientation, so its two end rotations alone tell
        // neither direction nor amount; only an angle sampled on the way shows that the turn is
        // kept. The rate is 360 / 4 = 90 degrees a second.
        clip.Track().Turn(Vector3.UnitY, 360f, 0f, 4f, Quaternion.Identity);
        clip.Track("Arm").Scale(0f, Vector3.One).Scale(4f, new Vector3(3f));
        var (root, _) = Animated(AnimatorController.Single(clip));

        Run(12); // 1.5 s: 135 degrees, past the point where a two-key blend would turn backwards.

        var forward = root.Transform.Forward;
        // Atan2 of X and Z gives the heading about Y: 0 when forward is +Z, growing towards +X.
        Assert.Equal(135f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 2);
        // The scale goes from 1 to 3 in 4 s, so at 1.5 s it is 1 + 2 * 1.5 / 4 = 1.75.
        Assert.Equal(1.75f, root.Find("Arm")!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_goes_on_from_there_when_enabled()
    {
        var (root, animator) = Animated(AnimatorController.Single(Slide("slide", Vector3.Zero, new Vector3(8f, 0f, 0f), 1f)), enabled: false);
        // The clip keeps Y at 0, so a write by the disabled animator would show in this pose.
        root.Transform.LocalPosition = new Vector3(5f, 1f, 0f);

        Run(4);
        Assert.Equal(new Vector3(5f, 1f, 0f), root.Transform.LocalPosition);

        // Only the two enabled steps count: 0.25 s at 8 units a second is 2. Had clip time run on
        // during the first four disabled steps, X would be 6.
        animator.Enabled = true;
        Run(2);
        animator.Enabled = false;
        Run(4);
        Assert.Equal(2f, root.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_clip_played_once_stops_writing_its_transform_at_the_end()
    {
        var (root, animator) = Animated(AnimatorController.Single(Slide("slide", Vector3.Zero, Vector3.One, 0.5f)));
        Run(4);
        Assert.True(animator.IsFinished);
        // Four steps are 0.5 s, the whole clip. The version is compared as well as the position,
        // because writing the same pose again would leave the position equal and go unnoticed.
        var version = root.Transform.Version;

        Run(3);

        // Physics treats a transform that is written as moving; a finished clip must let it rest.
        Assert.Equal(version, root.Transform.Version);
        Assert.Equal(Vector3.One, root.Transform.LocalPosition);
    }

    [Fact]
    public void A_boolean_parameter_switches_states_and_the_pose_cross_fades_from_where_it_was()
    {
        // Both clips hold one constant pose, so a Y strictly between 0 and -1 can come only from
        // the cross-fade.
        var controller = new AnimatorController("strip")
            .AddState("Closed", Slide("closed", Vector3.Zero, Vector3.Zero, 0f))
            .AddState("Open", Slide("open", new Vector3(0f, -1f, 0f), new Vector3(0f, -1f, 0f), 0f))
            .AddBool("open")
            .AddTransition("Closed", "Open", "open", true, duration: 0.5f)
            .AddTransition("Open", "Closed", "open", false, duration: 0.5f);
        var (root, animator) = Animated(controller);
        Run(2);
        Assert.Equal("Closed", animator.CurrentState!.Name);

        animator.SetBool("open", true);
        // Two steps are 0.25 s, half of the 0.5 s fade, so Y is half way at -0.5. CurrentState
        // names the target state already while the fade is still running.
        Run(2);
        Assert.True(animator.GetBool("open"));
        Assert.Equal("Open", animator.CurrentState!.Name);
        Assert.True(animator.IsInTransition);
        Assert.Equal(-0.5f, root.Transform.LocalPosition.Y, 4);

        Run(4);
        Assert.Equal(-1f, root.Transform.LocalPosition.Y, 4);

        animator.SetBool("open", false);
        Run(6);
        Assert.Equal("Closed", animator.CurrentState!.Name);
        Assert.Equal(0f, root.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// The clip that does not loop runs for 5 s and still fires its events once. The looping one
    /// stops after exactly 2 s: the end event of the second pass has fired, the start event of a
    /// third has not.
    /// </summary>
    [Theory]
    [InlineData(false, 40, "Ping Ping Pong")]
    [InlineData(true, 16, "Ping Ping Pong Ping Ping Pong")]
    public void Events_call_a_method_by_name_on_a_component_of_the_object_once_per_pass(bool loop, int steps, string expected)
    {
        // Events at the start, in the middle and at the very end of a one-second clip.
        var clip = Slide("beep", Vector3.Zero, Vector3.One, 1f, loop).AddEvent(0f, "Ping").AddEvent(0.5f, "Ping").AddEvent(1f, "Pong");
        var (root, _) = Animated(AnimatorController.Single(clip));
        // The listener joins the object after the animator, so finding its methods cannot depend
        // on it being there when the animator was attached.
        var listener = root.AddComponent<Listener>();

        Run(steps);

        Assert.Equal(expected, string.Join(" ", listener.Calls));
    }

    [Fact]
    public void Disabling_every_animator_reaches_those_on_active_objects()
    {
        var controller = AnimatorController.Single(Slide("slide", Vector3.Zero, Vector3.One, 1f));
        var (_, first) = Animated(controller);
        var (hidden, second) = Animated(controller);
        // An animator on an inactive object is passed over by DisableAll and keeps its Enabled
        // flag.
        hidden.SetActive(false);

        Animator.DisableAll(_runtime);

        Assert.False(first.Enabled);
        Assert.True(second.Enabled);
    }

    [Fact]
    public void Runtimes_on_two_threads_each_disable_all_of_their_own_animators()
    {
        // Each runtime on a thread of its own, as a tool and a test (or two tools) may run them side by side.
        var controller = AnimatorController.Single(Slide("slide", Vector3.Zero, Vector3.One, 1f));
        var failures = new ConcurrentQueue<string>();
        // Each thread has its own runtime and animators; the two share just the controller and the
        // thread-safe queue. State shared between runtimes would show as animators left enabled or
        // as an exception from a collection.
        void Work()
        {
            // An unhandled exception on a plain thread would bring down the test process, so the
            // kinds that a collection used from two threads tends to throw become recorded
            // failures.
            try
            {
                using var runtime = new Runtime();
                var animators = new List<Animator>();
                for (var i = 0; i < 64; i++)
                {
                    animators.Add(runtime.CreateObject($"Prop {i}").AddComponent(new Animator { Controller = controller }));
                }

                for (var round = 0; round < 300; round++)
                {
                    animators.ForEach(a => a.Enabled = true);
                    Animator.DisableAll(runtime);
                    if (animators.Count(a => a.Enabled) is var left and > 0)
                    {
                        failures.Enqueue($"round {round}: {left} still enabled");
                    }
                }
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
            {
                failures.Enqueue(e.GetType().Name + ": " + e.Message);
            }
        }

        var threads = new[] { new Thread(Work), new Thread(Work) };
        Array.ForEach(threads, t => t.Start());
        // The bounded wait turns a hang into a failed test, and the failures are read only after
        // both threads have ended.
        Assert.All(threads, t => Assert.True(t.Join(TimeSpan.FromSeconds(30))));

        Assert.Empty(failures);
    }

    /// <summary>
    /// Keeps the calls in the order they arrive. Clip events find these methods by name, so
    /// renaming one means changing the event strings too.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = [];

        public void Ping() => Calls.Add("Ping");

        public void Pong() => Calls.Add("Pong");
    }
}
