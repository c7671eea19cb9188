/*
 * Checks the desktop answers to the Android device-info class, called by name through
 * AndroidJavaObject as game code on a device would. Each test has its own headless runtime over a
 * temporary folder, which keeps the stored id of one test from reaching another and is deleted on
 * dispose.
 */
using System.Numerics;

namespace Platform.Android.Tests;

public sealed class DesktopDeviceInfoTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the runtime exists before the device-info object below
    /// is created.
    /// </summary>
    private readonly EngineFolder _engine = new();
    private readonly AndroidJavaObject _deviceInfo = new(AndroidPlugin.DeviceInfoClass);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheAndroidIdIsMadeOnceAndKeptInThePersistentDataFolder()
    {
        var id = _deviceInfo.Call<string>("getAndroidId");

        Assert.Matches("^[0-9a-f]{16}$", id);
        // A second object must return the same id, so the id lives outside the instance; the file
        // must hold exactly that text and nothing more.
        Assert.Equal(id, new AndroidJavaObject(AndroidPlugin.DeviceInfoClass).Call<string>("getAndroidId"));
        var file = System.IO.Path.Combine(_engine.Runtime.Application.persistentDataPath, DesktopDeviceInfo.AndroidIdFileName);
        Assert.Equal(id, File.ReadAllText(file));
    }

    [Fact]
    public void ACorruptIdFileIsReplacedByANewId()
    {
        var file = System.IO.Path.Combine(_engine.Runtime.Application.persistentDataPath, DesktopDeviceInfo.AndroidIdFileName);
        // This text does not have the form of 16 lowercase hex digits, so it must be rejected, and
        // the new id must also overwrite the file.
        File.WriteAllText(file, "not an id");

        var id = _deviceInfo.Call<string>("getAndroidId");

        Assert.Matches("^[0-9a-f]{16}$", id);
        Assert.Equal(id, File.ReadAllText(file));
    }

    [Fact]
    public void TheDiagonalComesFromTheMonitorsPhysicalSizeElseTheSetting()
    {
        // No physical size has been set yet, so the fallback is returned.
        Assert.Equal(DesktopDeviceInfo.FallbackScreenDiagonalInches, _deviceInfo.Call<double>("getScreenDiagonalInches"));

        // A 3:4:5 monitor of 12 by 9 inches has a 15-inch diagonal.
        _engine.Runtime.Screen.physicalSizeMillimetres = new Vector2(12 * 25.4f, 9 * 25.4f);

        // The size went in as float millimetres, so the result is compared to four decimals only.
        Assert.Equal(15.0, _deviceInfo.Call<double>("getScreenDiagonalInches"), 4);
    }

    [Fact]
    public void StorageComesFromTheDataDriveAndEveryPermissionIsGranted()
    {
        var total = _deviceInfo.Call<long>("getTotalSpace");

        // The range is inclusive, so free space may equal the total but must be at least one byte.
        Assert.InRange(_deviceInfo.Call<long>("getFreeSpace"), 1, total);
        Assert.True(_deviceInfo.Call<bool>("checkPermission", "android.permission.CAMERA"));
    }

    [Fact]
    public void UnknownClassesMethodsAndArgumentsAreRefused()
    {
        // The four refusals are an unknown class, a constructor argument that fits no constructor,
        // an unknown method, and a number where the permission name must be a string.
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject("com.orn.platform.Missing"));
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject(AndroidPlugin.DeviceInfoClass, 1));
        Assert.Throws<AndroidJavaException>(() => _deviceInfo.Call<long>("getUsedSpace"));
        Assert.Throws<AndroidJavaException>(() => _deviceInfo.Call<bool>("checkPermission", 42));
    }
}
