using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Raylib;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>
/// The window's drawing of a steady frame allocates nothing: merged batches (one of whose members bounces now and
/// then, leaving its batch and joining it again), instanced renderers that move in several colours, and a HUD of
/// masked, pulsing text and counters whose texts change every frame (plain, a rich-text run that is part of the text,
/// and wrapped words), in this process's own window under the display.
/// </summary>
[Trait("Category", "Smoke")]
[Collection(InProcessWindow.Name)]
public sealed class WindowFrameAllocationTests
{
    // Past the start-up tail: first uploads and font sizes, and the just-in-time compiler's later tiers.
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 240;

    [SkippableFact]
    public void Drawing_steady_frames_of_batches_instances_and_pulsing_masked_and_changing_text_allocates_nothing() =>
        Assert.Equal(0, DrawnBytes(Build));

    /// <summary>
    /// The copies of one mesh walk into view one by one while the frames are measured, as customers do, so their
    /// instanced group reaches a new peak again and again: the pass has room for every renderer the scene holds.
    /// </summary>
    [SkippableFact]
    public void Drawing_an_instanced_group_whose_copies_reach_a_new_peak_allocates_nothing() =>
        Assert.Equal(0, DrawnBytes(scene =>
        {
            var sphere = MeshFactory.Sphere(0.3f);
            var paint = new Material(new Color(0.9f, 0.6f, 0.2f));
            // A few are in view from the start, so the mesh, its group and its instanced call are known before the measured frames.
            for (var i = 0; i < 40; i++)
            {
                // Behind the camera until its turn.
                var renderer = SmokeScene.AddRenderer(scene, sphere, paint, new Vector3(i * 0.4f - 8f, 0.3f, -30f), isStatic: false);
                renderer.GameObject.AddComponent<WalkIn>().Turn = i < 4 ? 1 : WarmUpFrames + i * 4;
            }
            SmokeScene.AddCameraAndSun(scene);
        }));

    // The bytes the window's render phase allocated over the measured frames of a scene.
    private static long DrawnBytes(Action<Scene> build)
    {
        DesktopProgram.SkipWithoutDisplay();
        var host = new RealtimeHost { PaceFrames = false };
        long drawn = 0;
        using (var window = new RaylibHost(host, new WindowOptions { Width = 640, Height = 360, Resizable = false }))
        {
            var scene = host.Context.Scenes.CreateScene("Steady");
            build(scene);
            var frame = 0;
            long start = 0;
            // Around the window's own drawing, which runs in the render phase between these two.
            using var before = host.Context.Loop.Add(FramePhase.Render, () => start = GC.GetAllocatedBytesForCurrentThread(), int.MinValue);
            using var after = host.Context.Loop.Add(FramePhase.Render, () =>
            {
                if (frame++ >= WarmUpFrames) drawn += GC.GetAllocatedBytesForCurrentThread() - start;
            }, int.MaxValue);
            window.Run(maxFrames: WarmUpFrames + MeasuredFrames);
        }
        host.Shutdown();
        return drawn;
    }

    private static void Build(Scene scene)
    {
        var stone = new Material(new Color(0.6f, 0.55f, 0.5f));
        SmokeScene.AddRenderer(scene, MeshFactory.Plane(20f, 20f), new Material(new Color(0.35f, 0.65f, 0.3f)), Vector3.Zero, isStatic: true);
        for (var i = 0; i < 6; i++) SmokeScene.AddRenderer(scene, MeshFactory.Box(1f), stone, new Vector3(i * 1.5f - 4f, 0.5f, 2f), isStatic: true);
        var bouncing = SmokeScene.AddRenderer(scene, MeshFactory.Box(1f), new Material(new Color(0.55f, 0.35f, 0.2f)), new Vector3(0f, 0.5f, 0f), isStatic: true);
        bouncing.GameObject.AddComponent<Bounce>();
        var sphere = MeshFactory.Sphere(0.4f);
        Material[] paints = [new(new Color(0.9f, 0.3f, 0.3f)), new(new Color(0.2f, 0.6f, 0.9f))];
        for (var i = 0; i < 6; i++)
            SmokeScene.AddRenderer(scene, sphere, paints[i % 2], new Vector3(i * 1.2f - 3f, 0.4f, -3f), isStatic: false).GameObject.AddComponent<Drift>();

        SmokeScene.AddCameraAndSun(scene);

        var canvas = RectTransform.Create("Hud");
        canvas.GameObject.AddComponent<Canvas>();
        scene.AddRootObject(canvas.GameObject);
        var panel = RectTransform.Create("Panel", canvas);
        panel.SizeDelta = new Vector2(300f, 80f);
        panel.GameObject.AddComponent<Image>().Shape = ImageShape.RoundedRectangle;
        panel.GameObject.AddComponent<RectMask>();
        var text = RectTransform.Create("Coins", panel);
        text.SizeDelta = new Vector2(260f, 60f);
        var label = text.GameObject.AddComponent<Label>();
        label.Text = "<b>1.5k</b> coins, and some more words to wrap";
        label.FontSize = 22f;
        label.WordWrap = true;
        label.Color = Color.Black;
        text.GameObject.AddComponent<Pulse>();
        Counter(canvas, new Vector2(0f, -120f), n => n.ToString(CultureInfo.InvariantCulture));
        Counter(canvas, new Vector2(-180f, -120f), n => $"{n} <alpha=#CC><voffset=0.1em><size=60%>/ 120</size></voffset>");
        Counter(canvas, new Vector2(180f, -120f), n => $"{n} coins, and {n + 3} more to wrap", wrap: true);
        var badge = RectTransform.Create("Badge", panel);
        badge.SizeDelta = new Vector2(40f, 40f);
        badge.GameObject.AddComponent<Image>().Shape = ImageShape.Ellipse;
    }

    private static void Counter(RectTransform canvas, Vector2 position, Func<int, string> text, bool wrap = false)
    {
        var counter = RectTransform.Create("Counter", canvas);
        counter.SizeDelta = new Vector2(120f, 60f);
        counter.AnchoredPosition = position;
        var label = counter.GameObject.AddComponent<Label>();
        label.FontSize = 20f;
        label.Color = Color.White;
        label.WordWrap = wrap;
        counter.GameObject.AddComponent<Count>().Texts = Enumerable.Range(95, 12).Select(text).ToArray();
    }

    /// <summary>Hops for a few frames out of every sixty, long enough apart to join its batch again in between.</summary>
    private sealed class Bounce : Behaviour
    {
        private int _frame;

        protected override void Update()
        {
            var phase = _frame++ % (StaticBatches.SettleFrames * 2);
            if (phase <= 5) Transform.Position = new Vector3(0f, 0.5f + (phase < 5 ? 0.1f * phase : 0f), 0f);
        }
    }

    /// <summary>Shows another number every frame, as a coin counter does while coins land (the texts made beforehand).</summary>
    private sealed class Count : Behaviour
    {
        private int _frame;

        public string[] Texts { get; set; } = [];

        protected override void Update() => GetComponent<Label>()!.Text = Texts[_frame++ % Texts.Length];
    }

    /// <summary>Steps in front of the camera at its turn, a frame count.</summary>
    private sealed class WalkIn : Behaviour
    {
        private int _frame;

        public int Turn { get; set; }

        protected override void Update()
        {
            if (_frame++ == Turn) Transform.Position = Transform.Position with { Y = 0.3f + Turn % 3 * 0.2f, Z = 3f };
        }
    }

    private sealed class Drift : Behaviour
    {
        protected override void Update() => Transform.Position += new Vector3(0f, 0f, MathF.Sin(Context.Time.Time * 3f) * 0.01f);
    }

    /// <summary>
    /// Grows and shrinks over a cycle of frames, not of seconds: the frames run as fast as the machine allows, and
    /// every text size the cycle reaches must have been drawn once before the measured frames.
    /// </summary>
    private sealed class Pulse : Behaviour
    {
        private const int CycleFrames = 30;
        private int _frame;

        protected override void Update() =>
            Transform.LocalScale = Vector3.One * (1f + 0.1f * MathF.Sin(2f * MathF.PI * (_frame++ % CycleFrames) / CycleFrames));
    }
}
