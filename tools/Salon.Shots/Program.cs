using Salon.Content.Art.Export;
using Salon.Content.Art.Ui;
using Salon.Shots;

// Pictures for looking at art and templates while they are made; nothing here is a check.
//   dotnet run --project tools/Salon.Shots -- templates DIR [seconds]   templates with every piece shown, and the nine customers
//   dotnet run --project tools/Salon.Shots -- faces DIR                 flaws and props laid on the faces
//   dotnet run --project tools/Salon.Shots -- eyes DIR                  every customer's open, half-open and closed faces
//   dotnet run --project tools/Salon.Shots -- hairs DIR [name...]       every worn hairstyle on its customer's head, a sheet per customer;
//                                                                      with names, just those styles, close up
//   dotnet run --project tools/Salon.Shots -- panel DIR                 the game panel with each kind of strip up
//   dotnet run --project tools/Salon.Shots -- dress DIR [cell]          the nine customers dressed from the strips
//   dotnet run --project tools/Salon.Shots -- album DATA SHEET.png [N]  the album of a data folder (its first N photos) on one sheet
//   dotnet run --project tools/Salon.Shots -- photos DATA DIR           each album photo of a data folder as a PNG
//   dotnet run --project tools/Salon.Shots -- sheet DIR SHEET.png        every PNG in DIR (a run's --shots) on one sheet
//   dotnet run --project tools/Salon.Shots -- icons DIR                 the program's .ico and .icns (kept in src/Salon.Desktop/Packaging)
// Every sprite, the contact sheets and the customer previews come from the program's --export-art DIR.
if (args.Length < 2 || args[0] is not ("templates" or "faces" or "eyes" or "hairs" or "panel" or "dress" or "album" or "photos" or "sheet" or "icons")
    || (args[0] is "album" or "sheet" && args.Length < 3))
{
    Console.Error.WriteLine("usage: Salon.Shots templates DIR [seconds] | faces DIR | eyes DIR | hairs DIR [name...] | panel DIR | dress DIR [cell]"
        + " | album DATA SHEET.png [N] | photos DATA DIR | sheet DIR SHEET.png | icons DIR");
    return 2;
}
if (args[0] == "album")
{
    int? first = args.Length > 3 && int.TryParse(args[3], out var k) && k > 0 ? k : null;
    int count = ContactSheet.Write(args[1], args[2], first);
    if (count < 0) return 1;
    // one line a script can read: how many photos the album holds
    Console.WriteLine($"album: {count} photos, sheet written to {Path.GetFullPath(args[2])}");
    return 0;
}
if (args[0] == "photos")
{
    int count = ContactSheet.WritePhotos(args[1], args[2]);
    if (count < 0) return 1;
    Console.WriteLine($"album: {count} photos written to {Path.GetFullPath(args[2])}");
    return 0;
}
if (args[0] == "sheet")
{
    Console.WriteLine($"sheet: {ContactSheet.WriteFolder(args[1], args[2])} pictures written to {Path.GetFullPath(args[2])}");
    return 0;
}
var dir = Path.GetFullPath(args[1]);
Directory.CreateDirectory(dir);
if (args[0] == "icons")
{
    File.WriteAllBytes(Path.Combine(dir, AppIconFiles.IcoName), AppIconFiles.Ico());
    File.WriteAllBytes(Path.Combine(dir, AppIconFiles.IcnsName), AppIconFiles.Icns());
    Console.WriteLine($"icons: {AppIconFiles.IcoName} and {AppIconFiles.IcnsName} written to {dir}");
    return 0;
}
if (args[0] == "faces")
{
    FaceShots.WriteAll(dir);
}
else if (args[0] == "hairs")
{
    if (args.Length == 2) HairLineUp.WriteAll(dir);
    foreach (var name in args.Skip(2))
        if (!HairLineUp.WriteOne(dir, name)) Console.Error.WriteLine($"hairs: no hairstyle '{name}'");
}
else if (args[0] == "eyes")
{
    EyeStateShots.WriteAll(dir);
}
else if (args[0] == "panel")
{
    PanelShots.WriteAll(dir);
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
