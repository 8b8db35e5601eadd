namespace Quorvex.Engine.Tests.Persistence;

/// <summary>A fact skipped when running as root, where file permissions are not enforced.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root")
            Skip = "root ignores file permissions";
    }
}
