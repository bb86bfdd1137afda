#define CLOSE
#include "earth.frag"
