namespace Game;

public static partial class RandomService
{
    /// <summary>A fixed, seeded sequence: seed = |(a * seed + b) % c| in 32-bit arithmetic.</summary>
    public sealed class FixRandom
    {
        public int m_RandomSeed;
        public int m_randomA = 9301;
        public int m_randomB = 49297;
        public int m_randomC = 233280;

        public FixRandom(int seed)
        {
            m_RandomSeed = seed;
        }

        public void SetFixRandomSeed(int seed) => m_RandomSeed = seed;

        public void SetFixRandomParm(int a, int b, int c)
        {
            if (c == 0) throw new ArgumentOutOfRangeException(nameof(c), "The modulus of a fixed random sequence must not be 0.");
            m_randomA = a;
            m_randomB = b;
            m_randomC = c;
        }

        public int GetFixRandom()
        {
            m_RandomSeed = Math.Abs(unchecked(m_randomA * m_RandomSeed + m_randomB) % m_randomC);
            return m_RandomSeed;
        }

        /// <summary>min when the range is empty, without advancing the sequence.</summary>
        public int Range(int min, int max) => max - min <= 0 ? min : min + GetFixRandom() % (max - min);
    }
}
