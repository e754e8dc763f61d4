// The parts of the game call one another in circles, so each sees all the others.
