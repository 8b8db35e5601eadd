/// <summary>The index walk shared by the path followers: looping, or back and forth reversing at the ends.</summary>
internal static class PathWalk
{
    /// <summary>The target after <paramref name="current"/> in a non-empty list; from the start when it is null or no longer listed.</summary>
    public static T NextTarget<T>(List<T> targets, T? current, bool loop, ref bool isClockwise)
        where T : class
    {
        int index = current is null ? -1 : targets.IndexOf(current);
        return targets[Next(index, targets.Count, loop, ref isClockwise)];
    }

    /// <summary>The index after <paramref name="index"/> in a list of <paramref name="count"/> (at least one).</summary>
    public static int Next(int index, int count, bool loop, ref bool isClockwise)
    {
        // a single target stays current; an index no longer in the list starts over at 0
        if (count == 1 || index < 0 || index >= count)
            return 0;
        if (loop)
            return index == count - 1 ? 0 : index + 1;
        if (isClockwise)
        {
            if (index < count - 1)
                return index + 1;
            isClockwise = false;
            return index - 1;
        }
        if (index > 0)
            return index - 1;
        isClockwise = true;
        return index + 1;
    }
}
