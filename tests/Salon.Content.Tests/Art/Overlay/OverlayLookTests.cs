/*
 * Plays the celebration overlay on a fresh host, renders one frame on the CPU to sample its
 * colours, then runs on to check that the callback reported true and no texture stayed cached.
 */
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Services;

namespace Salon.Content.Tests.Art.Overlay;

[Collection("statics")]
public class OverlayLookTests
{
    [Fact]
    public void The_celebration_looks_like_a_celebration_and_frees_its_pictures_when_it_closes()
    {
        StaticState.ResetAll();
        var host = new GameHost();
        ContentPack.Register(host);
        bool? watched = null;
        CelebrationVideo.Play(host, w => watched = w);
        host.RunSeconds(2f);
        using var renderer = new CpuRenderer(750, 1334);
        host.Renderer = renderer;
        host.RunFrame(1f / 60f);
        renderer.SavePng(Path.Combine(Path.GetTempPath(), "salon-celebration.png"));

        // Mostly gold where the star sits, a dim backdrop round the card.
        int gold = 0, samples = 0;
        // The grid has 15 columns and 14 rows, so 210 samples, and at least 71 of them must be
        // gold.
        for (int x = 300; x < 450; x += 10)
            for (int y = 560; y < 700; y += 10, samples++)
                if (renderer.GetPixel(x, y) is { R: > 0.9f, G: > 0.6f and < 0.95f, B: < 0.5f }) gold++;
        Assert.True(gold > samples / 3, $"{gold} of {samples} gold");
        var backdrop = renderer.GetPixel(20, 20);
        Assert.True(backdrop.R < 0.3f && backdrop.A > 0.9f, $"backdrop is {backdrop}");

        host.Renderer = null;
        host.RunSeconds(CelebrationVideo.Seconds);
        // The value starts as null, so this also fails when the callback was not called at all.
        Assert.True(watched);
        Assert.Empty(host.Resources.CachedTextures);
    }
}
