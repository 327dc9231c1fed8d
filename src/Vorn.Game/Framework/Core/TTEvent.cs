namespace Vorn.Game.Framework;

/// <summary>What a listener on the bus receives: the event's name and its payload, if it has one.</summary>
public sealed record TTEvent(string eventType, ITTEventData? data = null);

/// <summary>Marks the payloads of events.</summary>
public interface ITTEventData;

/// <summary>A listener's callback. Two are equal when they have the same target and method.</summary>
public delegate void TTListenerSelector(TTEvent e);

/// <summary>A payload for an event that carries one plain value.</summary>
public sealed class TTSimpleEventData : ITTEventData
{
    public object? objVal;
    public int intVal;
    public float floatVal;
    public string strVal = "";

    public TTSimpleEventData(int value) => intVal = value;

    public TTSimpleEventData(float value) => floatVal = value;

    public TTSimpleEventData(string value) => strVal = value;
}
