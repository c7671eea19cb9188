namespace Platform.Android.Tests;

public class AndroidJavaClassTests
{
    private const string ClockClass = "test.android.Clock";

    [Fact]
    public void A_java_class_the_desktop_lacks_fails_to_open()
    {
        var error = Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass("java.util.Locale"));

        Assert.Equal("No Java class java.util.Locale", error.Message);
    }

    [Fact]
    public void Static_methods_answer_and_hand_back_objects_that_can_be_called()
    {
        AndroidPlugin.RegisterStatic(ClockClass, new ClockStatics());
        try
        {
            var clock = new AndroidJavaClass(ClockClass);
            // The returned Zone arrives wrapped as an AndroidJavaObject, so its methods can be
            // called by name in turn.
            var zone = clock.CallStatic<AndroidJavaObject>("getDefaultZone");

            Assert.Equal(3, clock.CallStatic<int>("add", 1, 2));
            Assert.Equal("UTC", zone.Call<string>("getId"));
            Assert.Throws<AndroidJavaException>(() => zone.Call<string>("getOffset"));
        }
        finally
        {
            // The registry is static and outlives the test, so the entry is removed even when an
            // assertion fails; registering null does that, as the last assertion confirms.
            AndroidPlugin.RegisterStatic(ClockClass, null);
        }

        Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass(ClockClass));
    }

    /// <summary>
    /// Methods are looked up by the exact name passed to the call, hence the Java-style lower case.
    /// </summary>
    private sealed class ClockStatics
    {
        public int add(int a, int b) => a + b;

        public Zone getDefaultZone() => new();
    }

    private sealed class Zone
    {
        public string getId() => "UTC";
    }
}
