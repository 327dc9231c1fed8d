/*
 * Forwards calls by name to the bridge that SingletonInit binds, and converts the untyped answer
 * for callers who expect text or a number.
 */
namespace Vorn.Game.Services;

/// <summary>Calls the native side. Its messages come back through <see cref="NativeCallBack"/>.</summary>
public sealed class AndroidUtils : PersistentSingleton<AndroidUtils>
{
    private INativeBridge bridge = null!;

    public void CallStatic(string methodName, params object[] args) => bridge.Call(methodName, args);

    public string CallStaticReturnStr(string methodName, params object[] args) => bridge.Call(methodName, args) as string ?? "";

    /// <summary>
    /// Null or another type, even a long, gives 0 and no cast error.
    /// </summary>
    public int CallStaticReturnInt(string methodName, params object[] args) => bridge.Call(methodName, args) as int? ?? 0;

    protected override void SingletonInit() => bridge = Platform.Device.BindBridge(ServiceSettings.Current.BridgeClass);
}
