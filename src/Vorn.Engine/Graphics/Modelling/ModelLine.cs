namespace Vorn.Engine.Graphics;

/// <summary>Reads the words and numbers of one line of a model file, from left to right.</summary>
internal sealed class ModelLine(string path, int number, string text)
{
    private readonly Queue<string> words =
        new(text.Split("//")[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));

    public bool IsDone => words.Count == 0;

    public string Word() => words.TryDequeue(out var word) ? word : throw Fault("the line ends too early");

    public float Number() => float.TryParse(Word(), out var value) ? value : throw Fault("a number is missing");

    public T Choice<T>() where T : struct, Enum =>
        Enum.TryParse(Word(), ignoreCase: true, out T choice) ? choice : throw Fault($"that is no {typeof(T).Name}");

    public Vector3 Vector() => new(Number(), Number(), Number());

    /// <summary>All the numbers up to the next word.</summary>
    public float[] Numbers()
    {
        var numbers = new List<float>();
        while (words.TryPeek(out var word) && float.TryParse(word, out _))
            numbers.Add(Number());
        return [.. numbers];
    }

    /// <summary>Three numbers, or one that stands for all three.</summary>
    public Vector3 Factors() => Numbers() switch
    {
        [var all] => new Vector3(all),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw Fault("one number or three are needed"),
    };

    public InvalidDataException Fault(string problem) => new($"{path}{Model.Extension}, line {number}: {problem}.");
}
