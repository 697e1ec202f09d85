using Shardshot.Game.Levels;

namespace Shardshot.Game.Replay;

/// <summary>
/// A hash of a level as the game loaded it (its environment, name, id and every bottle and prop with its
/// place, size, stand and motion), so a replay of a level that has since changed is known for what it is.
/// </summary>
public static class LevelContentHash
{
    public static ulong Of(LevelLayout level)
    {
        var h = StateHasher.Start();
        h.Add((int)level.Environment);
        h.Add(level.Name);
        h.Add(level.Id);
        h.Add(level.Bottles.Count);
        foreach (var bottle in level.Bottles)
        {
            h.Add(bottle.Position);
            h.Add(bottle.Scale);
            h.Add(bottle.Stand is { } stand ? (int)stand : -1);
            h.Add(bottle.StandYaw);
            if (bottle.Motion is { } m)
            {
                h.Add((int)m.Kind);
                h.Add(m.Pivot);
                h.Add((int)m.Mode);
                h.Add(m.Frequency);
                h.Add(m.Distance);
                h.Add((int)m.Axis);
                h.Add(m.Angle);
                h.Add(m.Speed);
                h.Add(m.InvokeTime);
                h.Add(m.RotateSpeed);
                h.Add(m.CatchUpSpeed);
                h.Add(m.SpeedVector);
                h.Add((int)m.Space);
            }
            else
            {
                h.Add(-1);
            }
        }
        h.Add(level.Props.Count);
        foreach (var prop in level.Props)
        {
            h.Add((int)prop.Kind);
            h.Add(prop.Position);
            h.Add(prop.Rotation);
            h.Add(prop.Scale);
        }
        return h.Value;
    }
}
