/*
 * Turns a pitch and a length into a lazy stream of float samples at Recording.Rate. All voices but
 * Rush hand Voice a function of time, mostly harmonics summed by Partials and multiplied by a
 * fade, so each sample depends on its own time alone. Rush carries two filter values from sample
 * to sample and must run in order.
 */
namespace Orvin.Art;

/// <summary>Synthesised voices. Notes are semitones from the D above middle C; lengths are seconds.</summary>
internal static class Instruments
{
    /// <summary>A plucked string, whose upper partials die away first.</summary>
    public static IEnumerable<float> Lute(int note, float length) => Voice(length + 0.5f, t =>
        Partials(note, t, 10, k => Sin(k * 0.7f) / k * Exp(-t * (2.5f + k * 1.5f))) * Swell(t, length + 0.5f, 0.003f, 0.2f));

    public static IEnumerable<float> Flute(int note, float length) => Voice(length + 0.1f, t =>
        Partials(note, Vibrato(t), 4, k => 1f / (k * k * (k % 2 == 0 ? 1.6f : 1))) * Swell(t, length + 0.1f, 0.07f, 0.16f));

    public static IEnumerable<float> Horn(int note, float length) => Voice(length + 0.08f, t =>
    {
        float breath = Swell(t, length + 0.08f, 0.05f, 0.14f);
        // Breath is raised to the harmonic's number, so a softer note is also duller: the second
        // harmonic has 0.55 of the first's strength at full breath but 0.28 at half. The decaying
        // time offset starts the note about 5% flat.
        return Partials(note, Vibrato(t) + 0.002f * Exp(-t * 25), 10, k => Pow(0.78f * breath, k) / Sqrt(k));
    });

    public static IEnumerable<float> Drone(int note, float length) => Voice(length, t =>
        (Partials(note, t, 6, k => 1f / (k * k)) + Partials(note, t * 1.004f, 6, k => 0.6f / (k * k)))
            * Swell(t, length, 0.8f, 0.8f));

    public static IEnumerable<float> Bell(int note, float length) => Voice(length, t =>
        (Partials(note, t, 1, _ => 1) + Partials(note, t * 2.76f, 1, _ => 0.4f * Exp(-t * 12))) * Exp(-t * 6 / length)
        * Swell(t, length, 0.001f, 0.02f));

    /// <summary>
    /// The bracketed term makes the pitch start at 1.9 times hertz and drop to hertz within a
    /// fraction of a second.
    /// </summary>
    public static IEnumerable<float> Drum(float hertz, float length) => Voice(length, t =>
        Sin(Tau * hertz * (t + 0.02f * (1 - Exp(-t * 45)))) * Exp(-t * 7 / length));

    /// <summary>Noise through a resonance that slides from one pitch to another.</summary>
    public static IEnumerable<float> Rush(float fromHertz, float toHertz, float length, float attack = 0.001f)
    {
        var (low, band) = (0f, 0f);
        for (int i = 0; i < length * Recording.Rate; i++)
        {
            float t = (float)i / Recording.Rate;
            float rate = Tau * float.Lerp(fromHertz, toHertz, t / length) / Recording.Rate;
            // The new low feeds the band on the next line; swapping the two steps changes the
            // filter.
            low += rate * band;
            band += rate * (Noise.Hash(i) * 2 - 1 - low - 0.6f * band);
            yield return band * Min(1, t / attack) * Pow(1 - t / length, 3);
        }
    }

    private static IEnumerable<float> Voice(float length, Func<float, float> sampleAt) =>
        Enumerable.Range(0, (int)(length * Recording.Rate)).Select(i => sampleAt((float)i / Recording.Rate));

    private static float Partials(int note, float t, int count, Func<int, float> strength)
    {
        // Twelve semitones double the frequency: note -5 gives 220 Hz.
        double phase = Math.Tau * 293.66 * Math.Pow(2, note / 12.0) * t;
        float sum = 0;
        for (int k = 1; k <= count; k++)
        {
            sum += (float)Math.Sin(phase * k) * strength(k);
        }
        return sum;
    }

    private static float Vibrato(float t) => t + 0.00016f * Sin(t * Tau * 5.2f) * Min(1, t * 2);

    /// <summary>
    /// The second Ease takes its edges backwards, from the end to the start of the release.
    /// </summary>
    private static float Swell(float t, float length, float attack, float release) =>
        Noise.Ease(0, attack, t) * Noise.Ease(length, length - release, t);
}
