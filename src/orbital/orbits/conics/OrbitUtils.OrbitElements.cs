namespace Apsis.Orbital;

public static partial class OrbitUtils
{
    /// <summary>
    /// Classical orbital elements, angles in radians. In a record made from a state, the angles that
    /// <see cref="typeOrbit"/> leaves undefined are NaN.
    /// </summary>
    public sealed class OrbitElements
    {
        /// <summary>"Elliptical" covers every conic but the circle; "freefall" is motion along a radius.</summary>
        public enum TypeOrbit
        {
            ELLIPTICAL_INCLINED,
            CIRCULAR_EQUATORIAL,
            CIRCULAR_INCLINED,
            ELLIPTICAL_EQUATORIAL,
            FREEFALL,
        }

        /// <summary>Semi-latus rectum.</summary>
        public double p;

        /// <summary>Semi-major axis: negative for a hyperbola, NaN for a parabola.</summary>
        public double a;

        public double ecc;
        public Vector3d ecc_vec;
        public double incl;

        /// <summary>Longitude of the ascending node.</summary>
        public double raan;

        /// <summary>Argument of periapsis.</summary>
        public double argp;

        /// <summary>True anomaly.</summary>
        public double nu;

        /// <summary>Mean anomaly.</summary>
        public double m;

        /// <summary>Eccentric anomaly; the hyperbolic anomaly on a hyperbola, tan(ν/2) on a parabola.</summary>
        public double eccanom;

        /// <summary>Argument of latitude, which places the body on an inclined circle.</summary>
        public double arglat;

        /// <summary>True longitude, which places the body on an equatorial circle.</summary>
        public double truelon;

        /// <summary>Longitude of periapsis, which orients an equatorial ellipse.</summary>
        public double lonper;

        public TypeOrbit typeOrbit;

        /// <summary>NaN for an open orbit.</summary>
        public double period;

        public OrbitElements()
        {
        }

        public OrbitElements(OrbitElements oe)
        {
            (p, a, ecc, ecc_vec, period) = (oe.p, oe.a, oe.ecc, oe.ecc_vec, oe.period);
            (incl, raan, argp, lonper, typeOrbit) = (oe.incl, oe.raan, oe.argp, oe.lonper, oe.typeOrbit);
            (nu, m, eccanom, arglat, truelon) = (oe.nu, oe.m, oe.eccanom, oe.arglat, oe.truelon);
        }

        public OrbitElements(OrbitData orbitData)
        {
            (a, ecc) = (orbitData.a, orbitData.ecc);
            p = Math.Abs((1 - ecc * ecc) * a);
            SetAngles(orbitData.inclination, orbitData.omega_uc, orbitData.omega_lc, orbitData.phase);
        }

        public OrbitElements(OrbitUniversal orbitU)
        {
            (p, a, ecc) = (orbitU.p, orbitU.GetMajorAxis(), orbitU.eccentricity);
            SetAngles(orbitU.inclination, orbitU.omega_uc, orbitU.omega_lc, orbitU.phase);
        }

        /// <summary>Whether the orbit lies in the reference plane, running either way round.</summary>
        internal bool IsEquatorial => incl < small || Math.Abs(incl - Mathd.PI) < small;

        private ref double Phase => ref ecc >= ecc_circular ? ref nu : ref IsEquatorial ? ref truelon : ref arglat;

        public bool IsInclined() => typeOrbit is TypeOrbit.ELLIPTICAL_INCLINED or TypeOrbit.CIRCULAR_INCLINED;

        public bool IsCircular() => typeOrbit is TypeOrbit.CIRCULAR_EQUATORIAL or TypeOrbit.CIRCULAR_INCLINED;

        /// <summary>Sets the type from the elements. Here a retrograde equatorial orbit counts as inclined.</summary>
        public void ComputeType() => SetType(isEquatorial: incl < small);

        public double GetPeriapsis() => a * (1 - ecc);

        /// <summary>The angle that places the body on this kind of orbit.</summary>
        public double GetPhase() => Phase;

        public void SetPhase(double phaseRadians) => Phase = phaseRadians;

        public override string ToString() =>
            $"type={typeOrbit} p={p} a={a} ecc={ecc} incl={incl} raan={raan} argp={argp} nu={nu} m={m} " +
            $"phase={GetPhase() * Mathd.Rad2Deg}(deg) lonper={lonper * Mathd.Rad2Deg}(deg)";

        internal void SetType(bool isEquatorial) => typeOrbit = (ecc < ecc_circular, isEquatorial) switch
        {
            (true, true) => TypeOrbit.CIRCULAR_EQUATORIAL,
            (true, false) => TypeOrbit.CIRCULAR_INCLINED,
            (false, true) => TypeOrbit.ELLIPTICAL_EQUATORIAL,
            (false, false) => TypeOrbit.ELLIPTICAL_INCLINED,
        };

        /// <summary>The node and the periapsis angle in degrees, with 0 for whichever this type lacks.</summary>
        internal (double Node, double Periapsis) OrientationDegrees() => (
            IsInclined() ? raan * Mathd.Rad2Deg : 0,
            IsCircular() ? 0 : (IsInclined() ? argp : lonper) * Mathd.Rad2Deg);

        /// <summary>Takes a component's angles, in degrees, and derives those of the special orbit types.</summary>
        private void SetAngles(double inclination, double node, double periapsis, double phase)
        {
            incl = inclination * Mathd.Deg2Rad;
            raan = node * Mathd.Deg2Rad;
            argp = periapsis * Mathd.Deg2Rad;
            nu = phase * Mathd.Deg2Rad;
            arglat = argp + nu;
            lonper = incl > Mathd.PI / 2 ? argp - raan : argp + raan;
            truelon = lonper + nu;
        }
    }
}
