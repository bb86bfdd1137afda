/*
 * Holds one set of animator inputs and writes it in two parts. WriteState sets the switched ones
 * at once, while the four look values travel as a Vector4, so that a caller can read the
 * animator's present look and interpolate towards the wanted one. A caller that wants the whole
 * set applied has to write both parts.
 */
namespace Apsis.Game;

public sealed partial class ScriptedCharacterAnimator
{
    /// <summary>The inputs of a character's animator, which ignores those that it lacks.</summary>
    public sealed class AnimationParameters
    {
        /// <summary>
        /// The order must match the components of Look: index 0 is headHorizontal in X, index 3 is
        /// bodyVertical in W. Reordering only one of them would send values to the wrong
        /// parameters.
        /// </summary>
        private static readonly string[] LookNames =
            ["HeadHorizontal", "HeadVertical", "BodyHorizontal", "BodyVertical"];

        public float speed;
        public int animation;
        public bool death;
        public bool jump;
        public bool crouch;
        public int weaponType;
        public bool grounded = true;
        public bool fullAuto;
        public bool shoot;
        public bool reload;
        public bool @static = true;
        public int deathType;
        public float headHorizontal;
        public float headVertical;
        public float bodyHorizontal;
        public float bodyVertical;

        /// <summary>The four parameters that are blended rather than switched.</summary>
        internal Vector4 Look => new(headHorizontal, headVertical, bodyHorizontal, bodyVertical);

        internal static Vector4 ReadLook(Animator animator) => new([.. LookNames.Select(animator.GetFloat)]);

        internal static void WriteLook(Animator animator, Vector4 look)
        {
            for (var i = 0; i < LookNames.Length; i++)
            {
                animator.SetFloat(LookNames[i], look[i]);
            }
        }

        /// <summary>
        /// Leaves the look untouched, so a blend can start from what the animator holds.
        /// </summary>
        internal void WriteState(Animator animator)
        {
            animator.SetFloat("Speed", speed);
            animator.SetInt("Animation", animation);
            animator.SetBool("Death", death);
            animator.SetBool("Jump", jump);
            animator.SetBool("Crouch", crouch);
            animator.SetInt("WeaponType", weaponType);
            animator.SetBool("Grounded", grounded);
            animator.SetBool("FullAuto", fullAuto);
            animator.SetBool("Shoot", shoot);
            animator.SetBool("Reload", reload);
            animator.SetBool("Static", @static);
            animator.SetInt("DeathType", deathType);
        }
    }
}
