namespace Ringside.Desktop.Tests;

/// <summary>A table of cases that need file permissions to hold; skipped, with the reason, where they cannot.</summary>
public sealed class PermissionTheoryAttribute : TheoryAttribute
{
    public PermissionTheoryAttribute()
    {
        if (OtherUser.SkipReason is { } why)
            Skip = why;
    }
}
