namespace YelkRun.Platform.Device;

/// <summary>Reaches Java classes on Android; there is none on the desktop.</summary>
public interface IAndroidBridge
{
    /// <summary>Reads a static int field of a Java class; fails when the class or field cannot be read.</summary>
    int GetStaticInt(string className, string fieldName);
}
