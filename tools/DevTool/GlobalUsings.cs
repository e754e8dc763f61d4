global using Quillhaven.Kelpmoor.DevTool.Benchmarks;
global using Quillhaven.Kelpmoor.DevTool.Checks;
global using Quillhaven.Kelpmoor.DevTool.Playing;
global using Quillhaven.Kelpmoor.Templates;
global using Quillhaven.Kelpmoor.Game.Island.Home.Buildings;
global using Quillhaven.Kelpmoor.Game.Island.Home.Crafting;
global using Quillhaven.Kelpmoor.Game.Screens.Crafting;
global using Quillhaven.Kelpmoor.Game.Hud.Requirements;
