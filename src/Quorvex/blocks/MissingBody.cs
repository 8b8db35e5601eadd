/// <summary>The error a block that moves through its rigid body logs when its object has none.</summary>
internal static class MissingBody
{
    public static void Report(Behaviour block) => Log.Error("Missing Rigidbody on " + block.Name, block);

    /// <summary>Reports it once for the block: every physics step would repeat it.</summary>
    public static void ReportOnce(Behaviour block, ref bool reported)
    {
        if (!reported)
            Report(block);
        reported = true;
    }
}
