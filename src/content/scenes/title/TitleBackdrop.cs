/*
 * Builds the moving scenery behind the title: two slowly spinning bodies and a probe on an ellipse
 * with the Earth at one focus. Build creates the two lines and gives them both to the scene and to
 * the probe's Ellipse component, which fills in their points. The orbit is traced once on
 * creation; the wake is traced again each frame from the probe's new position.
 */
namespace Apsis.Content;

/// <summary>The Earth and the Moon, and a probe on a long ellipse that goes round the wordmark.</summary>
internal static class TitleBackdrop
{
    private static readonly Vector3 Earth = new(5.1f, -0.6f, 0f);

    public static SceneObject Build()
    {
        var path = new LineRenderer
        {
            Material = Material.Line(),
            Gradient = Gradient.Solid(Theme.Text.WithAlpha(0.16f)),
            PixelWidth = (1.2f, 1.2f),
        };
        // The gradient fades towards the last point, so Trace has to start at the probe and run
        // backwards.
        var wake = new LineRenderer
        {
            Material = Material.Line(),
            Gradient = Gradient.Between(Theme.Accent, Theme.Accent.WithAlpha(0f)),
            PixelWidth = (2f, 2f),
        };
        var probe = new SceneObject(
            "Probe",
            CraftArt.Probe(Probe.Type.Probe).Scaled(0.26f),
            new Glow { Color = Theme.Accent.WithAlpha(0.35f), Size = 0.9f },
            new Ellipse { focus = Earth, path = path, wake = wake });

        return new SceneObject(
            "Backdrop",
            Turning(BodyType.Earth, degreesPerSecond: -1.6f).At(Earth).Scaled(5.6f),
            Turning(BodyType.Moon, degreesPerSecond: -0.8f).At(10.8f, 5.2f, 7f).Scaled(1.15f),
            new SceneObject("Path", path),
            new SceneObject("Wake", wake),
            probe);
    }

    private static SceneObject Turning(BodyType type, float degreesPerSecond) =>
        new("Spin", new AutoRotate { angularVelocity = Vector3.Up * degreesPerSecond }, BodyArt.Build(type));

    /// <summary>Flies its object round an orbit that is seen at a slant: slowly far out, quickly close in.</summary>
    private sealed class Ellipse : Component
    {
        private const float Period = 46f;
        private const float Eccentricity = 0.58f;

        /// <summary>Radians of eccentric anomaly.</summary>
        private const float WakeLength = 1.1f;

        /// <summary>From the centre to the nearest point of the orbit.</summary>
        private static readonly Vector3 Major = new(8.4f, -1.15f, 0f);

        /// <summary>
        /// The offset from the centre a quarter turn after the nearest point. Its depth of 3.3
        /// gives the orbit its slant; the timing doesn't depend on it.
        /// </summary>
        private static readonly Vector3 Minor = new(0.35f, 2.15f, 3.3f);

        public required Vector3 focus;
        public required LineRenderer path;
        public required LineRenderer wake;

        /// <summary>The eccentric anomaly, in radians.</summary>
        private float anomaly = 1.75f;

        protected override void HandleCreate()
        {
            (path.Loop, path.PositionCount, wake.PositionCount) = (true, 192, 48);
            // The point counts must be set before this, as Trace loops over them.
            Trace(path, from: 0f, span: MathF.Tau);
        }

        protected override void HandleFrame()
        {
            // Kepler's equation as a rate: the mean speed, about 0.137 radians a second, divided
            // by 1 - e cos(anomaly). At the nearest point the divisor is 0.42, giving about 0.33;
            // at the farthest it is 1.58, giving about 0.09.
            anomaly += MathF.Tau / Period * Time.Delta / (1f - Eccentricity * MathF.Cos(anomaly));
            // Keeps the angle small, so that float steps stay precise however long the title is
            // left open.
            anomaly %= MathF.Tau;
            Transform.Position = PointAt(anomaly);
            Transform.LookAt(focus + Vector3.Back * 6f);
            Trace(wake, from: anomaly, span: -WakeLength);
        }

        /// <summary>
        /// Subtracting the eccentricity moves the origin from the centre to the focus: angle 0 lies
        /// 0.42 of Major from the Earth, and half a turn later 1.58 on the other side.
        /// </summary>
        private Vector3 PointAt(float angle) =>
            focus + Major * (MathF.Cos(angle) - Eccentricity) + Minor * MathF.Sin(angle);

        private void Trace(LineRenderer line, float from, float span)
        {
            for (var i = 0; i < line.PositionCount; i++)
            {
                // The end of the span is left out. With 192 points the last is at 191/192 of a
                // turn, and Loop closes the gap without a doubled point.
                line.SetPosition(i, PointAt(from + span * i / line.PositionCount));
            }
        }
    }
}
