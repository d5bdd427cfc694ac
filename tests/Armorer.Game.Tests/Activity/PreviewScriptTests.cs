/*
 * Checks a slide show that cross-fades through a set of pictures, from its random opening picture
 * to changes that overlap. Show builds the pictures and hands them to the component before the
 * first step, in which the opening picture is chosen. Showing lists the indices of the active
 * pictures, so a test can tell a picture that is switched off from one that is only transparent.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class PreviewScriptTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_show_opens_on_one_picture_of_the_set_at_random(int seed)
    {
        using var host = new HeadlessHost(seed);
        var (preview, pictures) = Show(3);

        host.Step();

        Assert.InRange(preview.currentGun, 0, 2);
        Assert.Equal([preview.currentGun], Showing(pictures));
        // The opening picture is at full strength from the first frame; only later ones fade in.
        Assert.Equal(1f, pictures[preview.currentGun].Color.A);
    }

    [Fact]
    public void After_two_seconds_the_next_picture_fades_in_over_a_second_as_the_last_fades_out()
    {
        using var host = new HeadlessHost();
        var (preview, pictures) = Show(3);
        host.Step();
        var first = preview.currentGun;
        var next = (first + 1) % 3;

        // The change is due at 2 s, so 2.55 s is about halfway through the one-second fade and
        // both alphas are near 0.5.
        host.StepSeconds(2.05f);
        host.StepSeconds(0.5f);
        Assert.Equal(next, preview.currentGun);
        Assert.Equal(new[] { first, next }.Order(), Showing(pictures));
        Assert.InRange(pictures[next].Color.A, 0.35f, 0.65f);
        Assert.InRange(pictures[first].Color.A, 0.35f, 0.65f);
        // At 3.15 s the fade is over, and the old picture must be switched off, not just
        // transparent.
        host.StepSeconds(0.6f);

        Assert.Equal([next], Showing(pictures));
        Assert.Equal(1f, pictures[next].Color.A);
        // This reaches 7.35 s, past the changes near 2, 4 and 6 s. Three changes among three
        // pictures lead back to the first.
        host.StepSeconds(4.2f);
        Assert.Equal((first + 3) % 3, preview.currentGun);
    }

    [Fact]
    public void A_picture_that_comes_back_while_still_fading_out_stays_on()
    {
        using var host = new HeadlessHost();
        var (preview, pictures) = Show(2);
        // Changes now come faster than the one-second fade, so with two pictures the first is
        // called back while it is still fading out.
        preview.minTimeBetweenClicks = 0.6f;
        host.Step();
        var first = preview.currentGun;

        // Out at 0.63 s, back at 1.27 s: the fade-out would have ended, and switched it off, at 1.63 s.
        host.StepSeconds(1.7f);

        Assert.Equal(first, preview.currentGun);
        Assert.Contains(first, Showing(pictures));
        // Its return began at about 1.27 s, so at 1.7 s it has faded in for some 0.43 s and its
        // alpha is near 0.43.
        Assert.InRange(pictures[first].Color.A, 0.3f, 0.6f);
    }

    private static (PreviewScript Preview, Image[] Pictures) Show(int count)
    {
        var canvas = UIBuilder.Canvas("Canvas");
        var pictures = new Image[count];
        for (var i = 0; i < count; i++)
            pictures[i] = UIBuilder.Panel(canvas.Transform, "Gun" + i, UIBuilder.Centre, Vector2.Zero, new Vector2(400f, 200f), Color.White);
        var preview = new GameObject("Preview").AddComponent<PreviewScript>();
        preview.guns = pictures.Select(static p => p.GameObject).ToArray();
        return (preview, pictures);
    }

    private static int[] Showing(Image[] pictures) =>
        Enumerable.Range(0, pictures.Length).Where(i => pictures[i].GameObject.ActiveSelf).ToArray();
}
