// Every template is built from the kit.
