/*
 * Tests CameraFps against fake cameras, so no device is needed. Background builds a canvas with a
 * default picture, hands the component a FakeCameras and steps the host; the component then opens
 * streams, which the fake records in order. Tests read those records to see which camera was
 * opened, played or given back, and read the image for the texture, turn and flip on show. The
 * last test covers the desktop's own list of cameras, read from a setting.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Platform;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

/// <summary>Which camera the camera mode shows, and how a stream that arrives turned or flipped is set upright.</summary>
public sealed class CameraFpsTests
{
    private sealed class FakeStream(DeviceCamera camera, int rotation = 0, bool mirrored = false) : ICameraStream
    {
        public DeviceCamera Camera { get; } = camera;

        /// <summary>
        /// Each stream has its own texture, so comparing references tells which stream is on the
        /// image.
        /// </summary>
        public Texture Texture { get; } = new Texture2D(camera.Name, 4, 3);

        public int Width => 4;

        public int Height => 3;

        public bool VideoVerticallyMirrored => mirrored;

        public int VideoRotationAngle => rotation;

        public bool IsPlaying { get; private set; }

        /// <summary>
        /// Records that the stream was given back, which the tests cannot see in any other way.
        /// </summary>
        public bool Destroyed { get; private set; }

        public void Play() => IsPlaying = true;

        public void Stop() => IsPlaying = false;

        public void Destroy() => Destroyed = true;
    }

    private sealed class FakeCameras(params DeviceCamera[] devices) : IDeviceCameras
    {
        public int Rotation { get; init; }

        public bool Mirrored { get; init; }

        /// <summary>
        /// Kept in the order of opening, so the last entry is the stream that should be on show.
        /// </summary>
        public List<FakeStream> Opened { get; } = [];

        public IReadOnlyList<DeviceCamera> Devices => devices;

        public ICameraStream Open(DeviceCamera camera, int requestedWidth, int requestedHeight)
        {
            // The requested size is ignored; the picture stays 4 by 3, which the aspect ratio
            // check relies on.
            var stream = new FakeStream(camera, Rotation, Mirrored);
            Opened.Add(stream);
            return stream;
        }
    }

    private static readonly DeviceCamera Front = new("Front", true);
    private static readonly DeviceCamera Back = new("Back", false);
    private static readonly DeviceCamera SecondBack = new("Back 2", false);

    private static (CameraFps Fps, Image Image, Texture Default) Background(HeadlessHost host, IDeviceCameras cameras)
    {
        var canvas = UIBuilder.Canvas("Camera Canvas");
        var image = UIBuilder.Stretched(canvas.Transform, "Background").GameObject.AddComponent<Image>();
        var picture = new Texture2D("Default", 2, 2);
        // Set before the component runs, so a test can tell whether the default picture was kept
        // or replaced.
        image.Texture = picture;
        var fps = canvas.GameObject.AddComponent<CameraFps>();
        fps.backgradound = image;
        fps.fit = image.GameObject.AddComponent<AspectRatioFitter>();
        // Must be set before the host steps, as the component picks its camera during those
        // frames.
        fps._cameras = cameras;
        host.Step(2);
        return (fps, image, picture);
    }

    /// <summary>
    /// A null name means that no camera may be shown. Back is expected in either order with Front,
    /// so being last in the list does not help a front camera; of two back cameras the later one
    /// wins.
    /// </summary>
    public static TheoryData<DeviceCamera[], string?> Choices => new()
    {
        { [Front, Back], "Back" },
        { [Back, Front], "Back" },
        { [Back, SecondBack], "Back 2" },
        { [Front], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_last_back_camera_is_shown_and_a_front_camera_never(DeviceCamera[] devices, string? shown)
    {
        using var host = new HeadlessHost();
        var cameras = new FakeCameras(devices);
        var (fps, image, picture) = Background(host, cameras);

        Assert.Equal(shown is not null, fps.CamAvailable);
        // Checked before the early return, so it also covers the lists with no camera to show: a
        // front camera must not even be opened.
        Assert.DoesNotContain(cameras.Opened, static s => s.Camera.IsFrontFacing);
        if (shown is null)
        {
            // Without a back camera the default picture must stay, not an empty image.
            Assert.Same(picture, image.Texture);
            return;
        }

        var stream = cameras.Opened[^1];
        Assert.Equal(shown, stream.Camera.Name);
        Assert.True(stream.IsPlaying);
        Assert.Same(stream.Texture, image.Texture);
        // An earlier back camera opened on the way gives its camera back.
        Assert.All(cameras.Opened.SkipLast(1), static s => Assert.True(s.Destroyed));
    }

    [Fact]
    public void A_stream_turned_a_quarter_is_turned_back_upright_and_a_flipped_one_flipped_back()
    {
        using var host = new HeadlessHost();
        var (fps, image, _) = Background(host, new FakeCameras(Back) { Rotation = 90, Mirrored = true });

        // The picture's up arrives pointing to the screen's left; shown, it points up.
        var shownUp = Vector3.Transform(-Vector3.UnitX, image.Transform.LocalRotation);
        // Compared by distance because a rotation by quaternion leaves small rounding errors.
        Assert.True(Vector3.Distance(Vector3.UnitY, shownUp) < 1e-5f, $"the picture's up is shown along {shownUp}");
        // Only the height is negated: the flip is undone top to bottom, and the width keeps its
        // sign.
        Assert.Equal(new Vector3(1f, -1f, 1f), image.Transform.LocalScale);
        // The ratio is the stream's own width over height, 4 / 3, and is not swapped for the
        // quarter turn.
        Assert.Equal(4f / 3f, fps.fit.AspectRatio, 4);
    }

    [Fact]
    public void Leaving_the_mode_gives_the_camera_back()
    {
        using var host = new HeadlessHost();
        var cameras = new FakeCameras(Back);
        var (fps, _, _) = Background(host, cameras);

        // Disabling the component alone must release the camera, without its object being
        // destroyed.
        fps.Enabled = false;

        Assert.True(cameras.Opened[0].Destroyed);
        Assert.False(fps.CamAvailable);
    }

    [Fact]
    public void The_desktop_lists_its_virtual_cameras_from_the_setting()
    {
        // With no setting there is one back camera, so the mode has something to show.
        Assert.Equal([false], DesktopDeviceCameras.FromSetting(null).Select(static c => c.IsFrontFacing));
        // Names are split at the comma, the space after it does no harm, and the order is kept.
        Assert.Equal([true, false], DesktopDeviceCameras.FromSetting("front, back").Select(static c => c.IsFrontFacing));
        Assert.Empty(DesktopDeviceCameras.FromSetting("none"));
    }
}
