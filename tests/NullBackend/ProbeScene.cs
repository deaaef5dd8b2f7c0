using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace NullBackend;

/// <summary>
/// A small scene to run on the null backend: a camera that notes its render calls, a box in front of it,
/// a horn that sounds when H goes down, and a button in the top-left quarter of the screen with a label.
/// Built from public engine members only, as a game would build it.
/// </summary>
public sealed class ProbeScene
{
    public const Key HornKey = Key.H;

    private ProbeScene(Scene scene, List<string> events)
    {
        var eye = scene.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 0f, -5f);
        eye.AddComponent<Camera>();
        Render = eye.AddComponent(new RenderProbe());

        var box = scene.CreateObject("Box");
        box.AddComponent(new MeshRenderer { Mesh = Mesh.CreateBox(), Material = new Material("grey") });

        var horn = scene.CreateObject("Horn");
        horn.AddComponent<AudioSource>();
        Horn = horn.AddComponent(new HornProbe(events));

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent(new Canvas());
        var buttonObject = scene.CreateObject("TopLeft", canvas);
        var rect = buttonObject.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        buttonObject.AddComponent<Image>();
        Button = buttonObject.AddComponent<Button>();
        Button.Clicked += _ => Clicks++;

        var label = scene.CreateObject("Label", buttonObject);
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent<Text>().Content = "Honk";
    }

    public RenderProbe Render { get; }

    public HornProbe Horn { get; }

    public Button Button { get; }

    public int Clicks { get; private set; }

    /// <summary>Builds the scene; <paramref name="events"/> gets "runtime shut down" when the horn is destroyed.</summary>
    public static ProbeScene Build(Scene scene, List<string> events) => new(scene, events);

    /// <summary>Notes each render call its camera sends, in order.</summary>
    public sealed class RenderProbe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnBeforeCull() => Calls.Add("before cull");

        protected override void OnBeforeRender() => Calls.Add("before render");

        protected override void OnAfterRender() => Calls.Add("after render");
    }

    /// <summary>Sounds once per press of <see cref="HornKey"/> and counts the frames it is held.</summary>
    public sealed class HornProbe(List<string> events) : Component
    {
        private static readonly AudioClip Clip = AudioClip.FromSamples("horn", new float[100], 1000);

        public int HeldFrames { get; private set; }

        protected override void OnFrame()
        {
            if (Input.GetKey(HornKey))
            {
                HeldFrames++;
            }

            if (Input.GetKeyDown(HornKey))
            {
                GetComponent<AudioSource>()!.PlayOneShot(Clip);
            }
        }

        protected override void OnDestroy() => events.Add("runtime shut down");
    }
}
