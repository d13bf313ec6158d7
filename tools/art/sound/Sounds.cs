/*
 * Renders two looping tunes and a set of effects, and saves each under the name its Output method
 * is given. Effects are built by chaining Recording.Add calls that layer voices at chosen times.
 * Tune builds a loop from a melody, a bass root for each bar and a one-bar rhythm, while Play lays
 * a melody's notes end to end into a recording.
 */
using static Orvin.Art.Instruments;

namespace Orvin.Art;

/// <summary>The two tunes and the sound effects.</summary>
internal static class Sounds
{
    /// <summary>
    /// Tune indexes roots by bar and rhythm by step, so a tune needs 8 roots and 8 rhythm
    /// characters, and its melody's steps must add up to 64.
    /// </summary>
    private const int Bars = 8;
    private const int StepsPerBar = 8;

    // A melody is "note:steps" pairs that fill all the bars.
    private const string TitleMelody = "0:2 7:4 8:1 7:1  5:1 4:1 5:2 7:4  10:2 8:1 7:1 8:2 5:2  7:8 "
        + "12:3 13:1 12:2 10:2  8:1 10:1 8:1 7:1 5:4  4:1 5:1 7:2 5:1 4:1 1:2  0:8";

    private const string MapMelody = "0:1 1:1 4:2 5:1 4:1 5:2  7:3 5:1 4:4  5:1 7:1 8:2 7:1 5:1 4:1 5:1  1:2 4:2 0:4 "
        + "7:1 7:1 10:2 8:1 7:1 8:2  7:3 4:1 5:4  8:1 7:1 5:1 4:1 5:1 4:1 1:2  -2:1 1:1 0:6";

    public static void Record(Output output)
    {
        Tune(0.36f, TitleMelody, Flute, [0, 0, -2, 0, 0, -7, -2, 0], "D..tD.t.").Save(output.Music("title"), 0.55f);
        Tune(0.31f, MapMelody, Lute, [0, 0, -7, 0, -2, -7, -2, 0], "Dt.tD.tt").Save(output.Music("map"), 0.85f);

        new Recording(0.12f).Add(0, 1, Drum(620, 0.07f)).Add(0, 0.6f, Rush(3000, 1800, 0.03f))
            .Save(output.Sound("city_click"), 0.5f);
        new Recording(0.7f).Add(0, 1, Rush(500, 2600, 0.3f, 0.12f)).Add(0.06f, 0.12f, Lute(7, 0.1f))
            .Add(0.13f, 0.12f, Lute(12, 0.1f))
            .Save(output.Sound("open"), 0.5f);
        new Recording(0.7f).Add(0, 1, Bell(31, 0.25f)).Add(0.07f, 1, Bell(36, 0.6f)).Add(0.13f, 0.3f, Bell(40, 0.4f))
            .Save(output.Sound("coin"), 0.5f);
        Bowshot(-7, 4200).Save(output.Sound("worldbattle_archer"), 0.45f);
        Bowshot(-14, 3000).Save(output.Sound("worldbattle_crossbow"), 0.45f);
        new Recording(0.8f).Add(0, 1, Drum(85, 0.35f)).Add(0, 0.8f, Rush(900, 500, 0.08f))
            .Add(0.05f, 2.5f, Rush(800, 220, 0.7f, 0.2f))
            .Save(output.Sound("worldbattle_catapult"), 0.6f);
        new Recording(0.4f).Add(0, 1, Drum(120, 0.18f)).Add(0, 1.2f, Rush(3600, 1200, 0.12f)).Add(0, 0.25f, Bell(30, 0.35f))
            .Add(0, 0.2f, Bell(35, 0.25f)).Save(output.Sound("hit"), 0.6f);

        // The notes take 10 steps, 1.6 seconds, which leaves 0.8 seconds for the echoes to die
        // away.
        Recording horn = Play(new Recording(2.4f), 0.16f, "-12:2 -5:1 -12:1 -5:6", Horn, 1).InHall(0.12f);
        horn.Save(output.Sound("march_horn"));
        horn.Save(output.Speech("march_call"));

        var victory = new Recording(3);
        // Both horn lines last 16 steps and reach their final chord at step 8, or 1.12 seconds,
        // where the second drum and the rush also start. The first drum at 0.42 falls on step 3. A
        // change of step length must move these times too.
        Play(victory, 0.14f, "-5:1 0:1 4:1 7:3 4:1 7:1 12:8", Horn, 1);
        Play(victory, 0.14f, "-12:3 -5:3 -8:2 4:8", Horn, 0.6f);
        victory.Add(0.42f, 1, Drum(73, 0.5f)).Add(1.12f, 1.2f, Drum(73, 0.9f)).Add(1.12f, 0.5f, Rush(5500, 4500, 1.4f))
            .InHall(0.1f);
        victory.Save(output.Sound("victory"));
        victory.Save(output.Speech("victory_call"));
    }

    private static Recording Bowshot(int note, float hertz) =>
        new Recording(0.35f).Add(0, 0.4f, Drum(294 * Pow(2, note / 12f), 0.14f))
            .Add(0.01f, 1, Rush(hertz, hertz / 3, 0.32f, 0.05f));

    /// <summary>A melody over each bar's root. In the rhythm D is the drum's centre and t its rim.</summary>
    private static Recording Tune(
        float step, string melody, Func<int, float, IEnumerable<float>> lead, int[] roots, string rhythm)
    {
        Recording tune = Play(new Recording(Bars * StepsPerBar * step, loops: true), step, melody, lead, 0.5f);
        // Offsets from the bar's root for beats 0, 2, 4 and 6. A root of -2 plays -14, -7, -2, -7.
        int[] figure = [-12, -5, 0, -5];
        for (int i = 0; i < Bars * StepsPerBar; i++)
        {
            var (time, root, beat) = (i * step, roots[i / StepsPerBar], i % StepsPerBar);
            if (beat == 0)
            {
                // The extra 0.7 seconds lets each drone fade out under the next one's slow attack;
                // the last wraps round to the first bar.
                tune.Add(time, 0.12f, Drone(root - 12, step * StepsPerBar + 0.7f));
            }
            if (beat % 2 == 0)
            {
                tune.Add(time, 0.22f, Lute(root + figure[beat / 2], step * 2));
            }
            // Other characters, such as the dot, leave the step without a drum.
            if (rhythm[beat] == 'D')
            {
                tune.Add(time, 0.45f, Drum(73, 0.45f));
            }
            else if (rhythm[beat] == 't')
            {
                tune.Add(time, 0.1f, Drum(440, 0.09f)).Add(time, 0.16f, Rush(4200, 3200, 0.08f));
            }
        }
        return tune.InHall(0.1f);
    }

    private static Recording Play(
        Recording into, float step, string melody, Func<int, float, IEnumerable<float>> voice, float volume)
    {
        float time = 0;
        foreach (string[] note in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':')))
        {
            float length = int.Parse(note[1]) * step;
            into.Add(time, volume, voice(int.Parse(note[0]), length));
            // Time moves on by the written length, although a voice may ring longer and overlap
            // the next note.
            time += length;
        }
        return into;
    }
}
