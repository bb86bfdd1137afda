/*
 * Answers yes-or-no questions about an int by arithmetic alone; the Fibonacci test rests on the
 * perfect-square one.
 */
namespace Apsis.Game;

/// <summary>Tests on whole numbers, offered as members of <see cref="Helpers"/>.</summary>
public static class NumberRules
{
    extension(Helpers)
    {
        public static bool IsPrime(int n)
        {
            if (n < 2 || n % 2 == 0 || n % 3 == 0)
            {
                return n is 2 or 3;
            }

            // Primes above 3 have the form 6k - 1 or 6k + 1, hence i and i + 2; long keeps i * i
            // from overflowing.
            for (long i = 5; i * i <= n; i += 6)
            {
                if (n % i == 0 || n % (i + 2) == 0)
                {
                    return false;
                }
            }

            return true;
        }

        public static bool IsPerfectSquare(int n)
        {
            var root = (int)MathF.Sqrt(n);
            return n >= 0 && root * root == n;
        }

        public static bool IsFibonacci(int n) => IsPerfectSquare(5 * n * n + 4) || IsPerfectSquare(5 * n * n - 4);
    }
}
