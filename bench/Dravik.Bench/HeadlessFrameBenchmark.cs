using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Bench;

/// <summary>
/// One headless frame of a busy but idle screen: 2,000 view objects (a quarter of them images,
/// some labels) and 200 tweens running for ever. Steady state must not allocate.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Views.Register("Bench", Build);
        host.Views.Load("Bench");
        TweenManager tweens = host.Engine.Tweens;
        int seen = 0;
        int made = 0;
        foreach (ViewObject panel in host.Views.Get("Bench")!.Root.Children)
        {
            foreach (ViewObject item in panel.Children)
            {
                if (seen++ % 9 == 0 && made < 200)
                {
                    made++;
                    tweens.MoveX(item, item.LocalPosition.X + 50f, 1.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                }
            }
        }

        // Warm up: every Start has run and every text is laid out.
        host.Step(10);
        if (host.Engine.Tweens.ActiveCount != 200)
        {
            throw new InvalidOperationException($"Expected 200 running tweens, found {host.Engine.Tweens.ActiveCount}.");
        }
    }

    [Benchmark]
    public void Frame() => host.Step();

    private static void Build(ViewObject root)
    {
        for (int p = 0; p < 20; p++)
        {
            ViewObject panel = root.AddChild($"Panel{p}").Place(0, p * 90, 1080, 90);
            for (int i = 0; i < 99; i++)
            {
                ViewObject item = panel.AddChild($"Item{i}").Place(i * 10, 0, 10, 90);
                if (i % 4 == 0)
                {
                    item.AddComponent<Image>(img => img.Color = new Color(0.2f, 0.3f, 0.4f));
                }

                if (i % 33 == 0)
                {
                    item.AddComponent<Label>(t =>
                    {
                        t.Value = "Idle label";
                        t.FontSize = 12f;
                    });
                }
            }
        }
    }
}
