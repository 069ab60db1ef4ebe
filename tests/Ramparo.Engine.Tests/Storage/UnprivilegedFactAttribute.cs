namespace Ramparo.Engine.Tests.Storage;

/// <summary>A fact about file permissions; skipped with the reason when the tests run as root or an administrator, who may write any file.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess)
            Skip = "Runs as root or an administrator, whom file permissions do not stop.";
    }
}
