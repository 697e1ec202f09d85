namespace Shardshot.Game.Settings;

/// <summary>
/// The values a stepped slider stops at, smallest first: the slider runs over their places, so a wide range
/// of common values (a mouse's DPI) spreads evenly along it. A stored value between two stops is kept and
/// shown as it is; a step from it goes to the next stop on that side.
/// </summary>
public sealed class SliderStops(params int[] values)
{
    /// <summary>
    /// Mice come at a handful of common DPIs from a few hundred to tens of thousands: the slider steps through
    /// them, so 800 sits well clear of the left end and each step is one a player would pick.
    /// </summary>
    public static readonly SliderStops MouseDpi = new(100, 200, 400, 800, 1000, 1200, 1600, 2000, 2400, 3200, 4000, 4800, 6400, 8000,
        12000, 16000, 20000, 25600, 32000);

    public int Count => values.Length;

    public int this[int place] => values[Math.Clamp(place, 0, values.Length - 1)];

    /// <summary>The place of the stop nearest the value, nearness taken as a ratio (1000 is nearer 800 than 1200 is to 1600).</summary>
    public int PlaceOf(int value)
    {
        for (int i = 0; i + 1 < values.Length; i++)
            if (value < values[i + 1])
                return (long)value * value < (long)values[i] * values[i + 1] ? i : i + 1;
        return values.Length - 1;
    }

    /// <summary>
    /// The value the slider moved to <paramref name="place"/> stands for, from <paramref name="current"/>: a value
    /// off the stops shows at its nearest stop and stays as it is until the knob leaves that stop; a step
    /// towards that stop lands on it rather than beyond it.
    /// </summary>
    public int MovedTo(int current, int place)
    {
        int from = PlaceOf(current);
        if (place == from)
            return current;
        if (place > from && this[from] > current)
            place--;
        else if (place < from && this[from] < current)
            place++;
        return this[place];
    }
}
