// The parts of the game call one another in circles, so each sees all the others.
global using Quillhaven.Kelpmoor.Game.MapData.Coordinates;
global using Quillhaven.Kelpmoor.Game.Foundation.Collections;
global using Quillhaven.Kelpmoor.Game.Foundation.Maths;
global using Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;
global using Quillhaven.Kelpmoor.Game.Foundation.Steps;
global using Quillhaven.Kelpmoor.Game.Foundation.Texts;
global using Quillhaven.Kelpmoor.Game.MapData;
