// Every template is built from the kit.
global using Quillhaven.Kelpmoor.Templates.Kit;
global using Quillhaven.Kelpmoor.Templates.Kit.Interface;
global using Quillhaven.Kelpmoor.Templates.Kit.Sound;
global using Quillhaven.Kelpmoor.Templates.Kit.Effects;
global using Quillhaven.Kelpmoor.Templates.Kit.Modelling;
global using Quillhaven.Kelpmoor.Templates.Models.Buildings;
global using Quillhaven.Kelpmoor.Templates.Models.Nature;
global using Quillhaven.Kelpmoor.Templates.Models.Props;
global using Quillhaven.Kelpmoor.Templates.Models.Indoors;
global using Quillhaven.Kelpmoor.Templates.Models.Ruins;
global using Quillhaven.Kelpmoor.Templates.Models.Boats;
global using Quillhaven.Kelpmoor.Templates.Interface;
global using Quillhaven.Kelpmoor.Templates.Interface.Startup;
global using Quillhaven.Kelpmoor.Templates.Characters;
global using Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;
global using Quillhaven.Kelpmoor.Templates.Models.Seascape;
