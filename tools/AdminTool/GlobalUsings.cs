global using Quillhaven.Kelpmoor.Admin.Data;
global using Quillhaven.Kelpmoor.Admin.Panels;
global using Quillhaven.Kelpmoor.Admin.Popups;
global using Quillhaven.Kelpmoor.Templates.Kit.Interface;
