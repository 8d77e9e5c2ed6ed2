namespace YelkRun.Engine.Runtime;

/// <summary>A development build is one built with -p:DevelopmentBuild=true.</summary>
public static class BuildFlavour
{
#if DEVELOPMENT_BUILD
    public const bool IsDevelopment = true;
#else
    public const bool IsDevelopment = false;
#endif
}
