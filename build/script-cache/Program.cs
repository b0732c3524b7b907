/*
 * Writes a script's compiled cache to the path that CompiledScript.CachePath derives from the
 * script's own.
 */
using Orvane.Tavrenic.Desktop.Maths;

// Anything but exactly one argument ends here with exit code 2, before any file is touched.
if (args is not [var scriptPath])
{
    Console.Error.WriteLine("Usage: script-cache <script>");
    return 2;
}
File.WriteAllBytes(CompiledScript.CachePath(scriptPath), CompiledScript.MakeCache(CompiledScript.Read(scriptPath)));
return 0;
