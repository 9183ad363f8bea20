/*
 * Checks particles, blur, camera and turntable by the colours they leave on the stage. The
 * fixture's screen has one pixel to a unit with the origin in its middle, so expected points can
 * be worked out from sizes and positions.
 */
namespace Tovrel.Engine.Tests;

public sealed class EffectTests : DrawingFixture
{
    [Fact]
    public void ParticlesKeepTheirRateAndDieOut()
    {
        // 50 a second living 2 seconds make about 100 alive, and Prewarm has them there from the
        // start.
        var particles = Stage.Add(new Particles("test/white") { Rate = 50, Life = 2, Prewarm = true });
        Assert.InRange(particles.Count, 95, 101);

        Stage.Run(3);
        Assert.InRange(particles.Count, 95, 101);

        particles.Emitting = false;
        Stage.Run(2.1f);
        Assert.Equal(0, particles.Count);
    }

    [Fact]
    public void AParticleIsDrawnWhereItFlewAndNotOnceItIsGone()
    {
        // After one second a particle is 200 to the right and has fallen 200 / 2 = 100. The
        // picture is 40 x 20, so (200, 114) lies just below it.
        var particles = Stage.Add(new Particles("test/white", "test/white") { Direction = 0, Speed = 200, Gravity = new(0, 200) });
        (particles.Life, particles.Colours) = (9, [Red]);
        particles.Burst(3);
        Stage.Run(1);
        AssertShows((200, 101, Red), (220, 101, Black), (200, 114, Black));

        particles.Clear();
        particles.Burst(1);
        AssertShows((0, 0, Red), (200, 101, Black));
    }

    [Fact]
    public void ABlurShowsAStillOfWhatWasBehindIt()
    {
        var half = Stage.Add(new Box(White) { Size = new(640, 720), Dock = At.Left });
        var blur = Stage.Add(new Blur());
        Stage.Add(Square(Red)).Y = 200;
        using (var screen = Look())
            Assert.InRange(screen.GetPixel(644, 100).Red, 30, 125);

        // The blur goes on showing the white it first saw, while the red square added after it
        // stays sharp. At strength 0 the live green comes through.
        half.Colour = Green;
        AssertShows((-300, 0, White), (0, 200, Red));

        blur.Strength = 0;
        AssertShows((-2, 0, Green), (2, 0, Black));
    }

    [Fact]
    public void AWiderCameraShowsThingsSmaller()
    {
        Stage.Add(new Camera { OrthographicSize = 7.2f, Focus = new(100, 0) })
            .Add(new Polyline { Points = [new(100, 0), new(500, 0), new(500, 200)], Thickness = 20, Colour = Red });
        // The view is half size around the focus: the corner at 500 shows at (500 - 100) / 2 =
        // 200, and the line is 10 thick.
        AssertShows((0, 0, Red), (100, 3, Red), (100, 8, Black), (200, 95, Red));
    }

    [Fact]
    public void ATurntableShowsAndTouchesOnlyWhatFacesTheEye()
    {
        var table = Stage.Add(new Turntable { Depth = 200, EyeDistance = 800 });
        var faces = new[] { Red, Green, Blue }
            .Select((colour, i) => table.AddFacet(120 * i, 200).Add(new Box(colour) { Size = new(600, 300), BlocksPointer = true }))
            .ToArray();

        // Turning by -120 brings the second facet, set at 120, to the front, where it shows at its
        // full 600 x 300.
        table.Yaw = -120;
        Stage.Step();
        AssertShows((295, 145, Green), (305, 0, Black));
        Assert.Same(faces[1], Input.ObjectAt(new(250, 0)));

        // Half way, the near edges of two faces stand taller than their far ones.
        table.Yaw = -60;
        Stage.Step();
        AssertShows((-50, 170, Red), (50, 170, Green), (-215, 0, Red), (-215, 130, Black));
        Assert.Same(faces[0], Input.ObjectAt(new(-100, 0)));
        // The third facet stands at 240 - 60 = 180, with its back to the eye.
        Assert.Equal([true, true, false], faces.Select(face => ((Facet)face.Parent!).FacesEye));
    }
}
