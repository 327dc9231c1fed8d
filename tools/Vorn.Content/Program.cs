using Vorn.Content;

if (args is not [var bankFile])
{
    Console.Error.WriteLine("Usage: Vorn.Content BANK-FILE");
    return 2;
}

var levels = Enumerable.Range(1, Campaign.LevelCount).AsParallel().Select(Campaign.Make).OrderBy(level => level.id);

// Written aside and moved, so that an interrupted build never leaves half a bank that looks up to date.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(bankFile))!);
File.WriteAllText(bankFile + ".tmp", LevelJson.WriteBank(levels));
File.Move(bankFile + ".tmp", bankFile, overwrite: true);
Console.WriteLine($"{Campaign.LevelCount} levels written to {bankFile}");
return 0;
