/*
 * Builds a screen of fifty images, one rich text and endless fades, and checks that sixty frames
 * of it allocate no managed memory on the test's thread. Thirty frames run first as a warm-up, so
 * that work done only once, such as growing a buffer, is not counted.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Hosting;

public sealed class SteadyFrameAllocationTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;

        /// <summary>
        /// Both hooks are overridden so that the update and the late update pass have work in the
        /// measured frames.
        /// </summary>
        protected override void Update() => Ticks++;

        protected override void LateUpdate() => Ticks++;
    }

    // An idle screen must not produce garbage every frame: at 60 frames a second that becomes
    // collector pauses. This counts bytes, it does not time anything.
    [Fact]
    public void An_idle_frame_with_widgets_tweens_and_a_clip_allocates_nothing()
    {
        var host = new HeadlessHost();
        host.Views.Register("V", root =>
        {
            ViewObject layer = root.AddChild("Layer").Stretch();
            layer.AddComponent<Layer>(l => l.ClipChildren = true);
            for (int i = 0; i < 50; i++)
            {
                ViewObject item = layer.AddChild($"I{i}").Place(i * 20, 100, 20, 20);
                item.AddComponent<Image>(img => img.Color = new Color(0.5f, 0.5f, 0.5f));
                item.AddComponent<Ticker>();
            }

            layer.AddChild("Words").Place(0, 500, 600, 200).AddComponent<RichText>(t =>
            {
                t.Value = "An <link=\"clue\">old key</link> and <color=#FF0000>red</color> words";
                t.FontSize = 30;
            });
        });
        host.Views.Load("V");
        foreach (ViewObject item in host.Find("Layer").Children)
        {
            // Words has no Image, so its RichText is faded instead; the cast gives both sides of
            // ?? a common type. Looping with -1 keeps the tweens alive through the measurement.
            host.Engine.Tweens.Fade(item.GetComponent<Image>() ?? (IFadable)item.RequireComponent<RichText>(), 0.2f, 2f)
                .SetLoops(-1, LoopType.Yoyo);
        }

        host.Step(30);
        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it, and a collection does not lower it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
