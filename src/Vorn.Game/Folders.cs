// Keeps the namespaces known while their folders are still empty.
namespace Vorn.Game.Data
{
    internal static class Folder;
}
namespace Vorn.Game.Editor
{
    internal static class Folder;
}
namespace Vorn.Game.Events
{
    internal static class Folder;
}
namespace Vorn.Game.Framework
{
    internal static class Folder;
}
namespace Vorn.Game.Home
{
    internal static class Folder;
}
namespace Vorn.Game.Level
{
    internal static class Folder;
}
namespace Vorn.Game.Services
{
    internal static class Folder;
}
