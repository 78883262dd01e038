using Salon.Shots;

// Pictures for looking at art and templates while they are made; nothing here is a check.
//   dotnet run --project tools/Salon.Shots -- templates DIR [seconds]   templates with every piece shown, and the nine customers
//   dotnet run --project tools/Salon.Shots -- faces DIR                 flaws and props laid on the faces
//   dotnet run --project tools/Salon.Shots -- panel DIR                 the game panel with each kind of strip up
//   dotnet run --project tools/Salon.Shots -- dress DIR [cell]          the nine customers dressed from the strips
//   dotnet run --project tools/Salon.Shots -- sheet DIR SHOTS [columns] the pictures in SHOTS (an autoplay run's --shots) on labelled sheets
// Every sprite, the contact sheets and the customer previews come from the program's --export-art DIR.
if (args.Length < 2 || args[0] is not ("templates" or "faces" or "panel" or "dress" or "sheet") || (args[0] == "sheet" && args.Length < 3))
{
    Console.Error.WriteLine("usage: Salon.Shots templates DIR [seconds] | faces DIR | panel DIR | dress DIR [cell] | sheet DIR SHOTS [columns]");
    return 2;
}
var dir = Path.GetFullPath(args[1]);
Directory.CreateDirectory(dir);
if (args[0] == "faces")
{
    FaceShots.WriteAll(dir);
}
else if (args[0] == "panel")
{
    PanelShots.WriteAll(dir);
}
else if (args[0] == "sheet")
{
    ContactSheet.Write(Path.GetFullPath(args[2]), dir, args.Length > 3 && int.TryParse(args[3], out var columns) ? columns : 6);
}
else if (args[0] == "dress")
{
    DressShots.WriteAll(dir, args.Length > 2 && int.TryParse(args[2], out var cell) ? cell : 0);
}
else
{
    float seconds = args.Length > 2 && float.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0.5f;
    TemplateShots.WriteAll(dir, seconds);
    TemplateShots.WriteCustomerSheet(dir);
}
Console.WriteLine($"shots written to {dir}");
return 0;
